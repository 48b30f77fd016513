/*
 * Checks single steps of an action that are hard to reach in a full match: a mouth holding a
 * destroyed body, and an eater that has lost its rigidbody. A test puts bodies into the eater's or
 * the view's list by hand, casts, and runs a few frames. Since no sweep refreshes those lists, an
 * entry stays until the action itself removes it.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Tests.Game.Actions;

/// <summary>Actions played on a lone peer, whose mouth sensors never sweep, so that a test fills them itself.</summary>
public sealed class ActionStepTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public ActionStepTests() => Dummies.Manager();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void AMouthOfDestroyedBodiesHoldsSomethingUntilAReleasedBlowClearsItAndStaysOpen()
    {
        var fish = Dummies.Place<LivingEntity>();
        var gone = Dummies.Food("Gone", new Fruit()).Instantiate(Vector3.Zero, Quaternion.Identity).Require<Fruit>();
        fish.Cast(ThingAction.Type.Punch, start: true);
        gone.SceneObject.Destroy();
        // The frame lets the destruction take effect, so what goes into the mouth below is already
        // gone.
        _peer.RunFrames();
        var punch = (Punch)fish.Action!;
        fish._eater!.thingsIn.Add(gone);

        _peer.RunFrames(3);
        // While the button is held, the dead entry is kept and still counts as something in the
        // mouth.
        Assert.Equal((true, 1), (punch.SomethingIn, fish._eater.thingsIn.Count));

        fish.Cast(ThingAction.Type.Punch, start: false);
        _peer.RunSeconds(0.4f);
        // The release empties the list without counting as a blow that did damage, and the attack
        // goes on.
        Assert.Equal((true, 0, false), (fish.IsAttacking, fish._eater.thingsIn.Count, punch.Damaged));
    }

    [Fact]
    public void AGulpWithoutABodyStillOpensTheMouthAndSucksFoodIn()
    {
        var fish = Dummies.Place<LivingEntity>();
        var fruit = Dummies.Food("Fruit", new Fruit()).Instantiate(Pond.At(2.5f), Quaternion.Identity);
        _peer.RunFrames();
        fish.Body.DestroyComponent();
        // The food is put into view, not into the mouth, so it has to be pulled in.
        fish.View!.thingsIn.Add(fruit.Require<Fruit>());
        _peer.RunFrames();

        fish.Cast(ThingAction.Type.Eat, start: true);
        _peer.RunFrames(3);

        Assert.True(fish.OpenMouth);
        Assert.InRange(fish.MouthStrenght, 0.9f, 1);
        var pull = fruit.Require<Rigidbody>().Velocity;
        // The fruit was placed ahead of the fish, so a negative Z means that it comes closer.
        Assert.True(pull.Z < -0.5f, $"The fruit moves at {pull}.");
    }
}
