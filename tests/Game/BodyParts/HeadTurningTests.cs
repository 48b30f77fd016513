/*
 * Measures how far a crab's head turns ahead of its body when the crab is told to face elsewhere.
 * The head's rotation is taken relative to the body before and after the order, and the angle
 * between the two is compared.
 */
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Tests.Game.BodyParts;

public sealed class HeadTurningTests
{
    [Theory]
    [InlineData(0.4f, false, 36)]
    [InlineData(0, false, 0)]
    [InlineData(0.4f, true, 0)]
    public void AHeadLooksIntoATurnByItsShareUnlessItIsLeftToItsClips(float strength, bool dead, float degrees)
    {
        using var reef = new TestReef();
        var (client, crab) = reef.AddPlayer("RedCrab", team: 0, reef.At(0, 1, 0));
        var head = client.Get(() => crab.SceneObject.GetAllInChildren<FollowTargetRotation>().Single());
        // A stunned body stays as it is, so the head alone turns.
        client.Do(() => (head.Strenght, crab.Dead, crab.Stunned) = (strength, dead, true));
        reef.RunSeconds(1);
        // The first second lets the head settle, so that this is its true rest pose.
        var rest = client.Get(() => crab.Transform.Rotation.Inverted * head.Transform.Rotation);

        client.Do(() => crab.TargetRotation = Quaternion.Euler(0, 90, 0) * crab.Transform.Rotation);
        reef.RunSeconds(1);

        var turned = client.Get(() => crab.Transform.Rotation.Inverted * head.Transform.Rotation);
        Assert.Equal(degrees, Quaternion.Angle(rest, turned), 1.5f);
    }
}
