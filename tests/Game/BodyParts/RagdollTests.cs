/*
 * Turns a shark into a ragdoll and back, using the build and remove flags that the ragdoll picks
 * up while the reef runs. In between, the body is pushed so that the hinges come under load. The
 * component list taken beforehand is the measure of a full restoration.
 */
using Mirkvale.Engine.Physics;

namespace Mirkvale.Tests.Game.BodyParts;

public sealed class RagdollTests
{
    [Fact]
    public void ABigFishsBonesAreHingedHoldTogetherAndAreFreedAgain()
    {
        using var reef = new TestReef();
        var shark = reef.AddDummy("TigerShark", team: 0, reef.At(0, 4, 0));
        var (root, ragdoll) = (shark.SceneObject, shark.ragDoll!);
        var before = root.GetAllInChildren<Component>(includeInactive: true);

        ragdoll.build = true;
        reef.RunSeconds(0.1f);
        reef.Server.Do(() => shark.Body.Velocity = Vector3.Right * 5);
        reef.RunSeconds(3);

        // Hinges are keyed by the bone they hold, so "Chest" finds the one that sits on the
        // shark's own body.
        var hinges = root.GetAllInChildren<HingeJoint>().ToDictionary(hinge => hinge.ConnectedBody!.SceneObject.Name);
        Assert.Equal(shark.Body, hinges["Chest"].Get<Rigidbody>());
        // The chest weighs 0.35 of the body: 0.7 times 0.5.
        Assert.Equal(shark.Body.Mass * 0.7f * 0.5f, hinges["Chest"].ConnectedBody!.Mass, 1e-4f);
        Assert.Equal(("Head", 0, 45), (hinges["Jaw"].SceneObject.Name, hinges["Jaw"].MinAngle, hinges["Jaw"].MaxAngle));
        Assert.Equal(["Chest", "Head", "Jaw", "Tail"], hinges.Keys.Order());
        // After three seconds of motion, a bone may be at most 0.05 away from its hinge's anchor.
        Assert.All(hinges.Values, hinge => Assert.InRange(
            Vector3.Distance(hinge.Transform.TransformPoint(hinge.Anchor), hinge.ConnectedBody!.Position), 0, 0.05f));

        ragdoll.remove = true;
        reef.RunSeconds(0.5f);

        // The lists must match in order too, so a leftover joint or a component added again would
        // show.
        Assert.Equal(before, root.GetAllInChildren<Component>(includeInactive: true));
        reef.AssertInMap(shark);
        Assert.Empty(reef.Network.Complaints);
    }
}
