/*
 * Follows the joint that ties a biter to its prey, from the bite to the moment when both are free.
 * The helper Bite sets up two dummies already joined; the theories then end the hold in different
 * ways and check the joint, the control flags, the drag, the collisions and the biter's heading.
 * The last theory checks the grip's strength as a plain calculation, without a bite.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.Actions;

public sealed class BiteJointTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public BiteJointTests() => Dummies.Manager();

    public void Dispose() => _peer.Dispose();

    [Theory]
    [InlineData("time")]
    [InlineData("hold")]
    [InlineData("force")]
    [InlineData("slap")]
    [InlineData("next attack")]
    public void HoweverABiteEndsTheTwoAreFreeAndCollideAgain(string end)
    {
        // Only "hold" uses the weak grip. "time" keeps the ordinary one and simply waits longer.
        var (biter, prey) = Bite(holdsBriefly: end == "hold");
        // The prey loses its control while held, so the false expected below is a real change.
        Assert.Equal((prey, true), (biter.BittenInto, prey.RigidControll));

        if (end == "force")
            prey.Body.Velocity = Vector3.Right * 500;
        else if (end == "slap")
            biter.DestroyBite();
        else if (end == "next attack")
            biter.Cast(ThingAction.Type.Bite, start: true);
        _peer.RunSeconds(end == "time" ? 1 : 0.5f);

        Assert.Null(biter.Get<Joint>());
        Assert.All([biter, prey], fish => Assert.Equal((false, 1), (fish.RigidControll, fish.Body.Drag)));

        // The prey is put so close that the two overlap, and both are stopped. Only a collision
        // can then push them 0.95 apart; if the pair still ignored each other, they would stay at
        // 0.6.
        prey.Body.Position = biter.Position + Vector3.Up * 0.6f;
        biter.Body.Velocity = prey.Body.Velocity = Vector3.Zero;
        _peer.RunSeconds(1);
        Assert.InRange(biter.DistanceTo(prey), 0.95f, 5);
    }

    [Theory]
    [InlineData("tear", true)]
    [InlineData("time", true)]
    [InlineData("next attack", false)]
    public void ABiteThatTearsOrRunsOutLeavesTheBiterHeadingAsItFaces(string end, bool forgetsHeading)
    {
        // Here "time" means the weak grip. "tear" has no step of its own: the ordinary grip has to
        // give way while the biter is asked to turn.
        var (biter, prey) = Bite(holdsBriefly: end == "time");

        // A quarter turn away from the current facing keeps the two possible headings well apart.
        var elsewhere = biter.Transform.Rotation * Quaternion.Euler(0, 90, 0);
        biter.TargetRotation = elsewhere;
        if (end == "next attack")
            biter.Cast(ThingAction.Type.Bite, start: true);
        _peer.RunSeconds(1);

        Assert.Null(biter.Get<Joint>());
        // After a tear or a timeout the biter wants to go where it already faces, while a new
        // attack keeps the heading it was given.
        var wanted = forgetsHeading ? biter.Transform.Rotation : elsewhere;
        Assert.InRange(Quaternion.Angle(biter.TargetRotation, wanted), 0, 1);
    }

    [Theory]
    [InlineData(ActiveThing.MouthType.Teeth, ActiveThing.SkinType.Leather, 3)]
    [InlineData(ActiveThing.MouthType.Teeth, ActiveThing.SkinType.Scale, 2.25f)]
    [InlineData(ActiveThing.MouthType.Teeth, ActiveThing.SkinType.Plate, 0.99f)]
    [InlineData(ActiveThing.MouthType.Empty, ActiveThing.SkinType.Scale, 0.99f)]
    [InlineData(ActiveThing.MouthType.Beak, ActiveThing.SkinType.Plate, 0.1485f)]
    public void TheHoldFollowsMouthAndSkinAndACrabHoldsLonger(
        ActiveThing.MouthType mouth, ActiveThing.SkinType skin, float hold)
    {
        // The biters are twice the prey's size and differ only in species, so the 5 added for the
        // crab comes from its kind.
        var (fish, crab) = (Dummies.Place<LivingEntity>(scale: 2), Dummies.Place<RedCrab>(scale: 2));
        var prey = Dummies.Place<LivingEntity>();
        (fish.Mouth, crab.Mouth, prey.Skin) = (mouth, mouth, skin);

        Assert.Equal(hold, ActionUtils.HoldStrength(fish, prey), 4);
        Assert.Equal(hold + 5, ActionUtils.HoldStrength(crab, prey), 4);
    }

    /// <summary>One dummy bites another beside it, and holds on for a moment.</summary>
    /// <param name="holdsBriefly">With a grip that gives out within a second.</param>
    private (LivingEntity Biter, LivingEntity Prey) Bite(bool holdsBriefly)
    {
        var (biter, prey) = (Dummies.Place<LivingEntity>(), Dummies.Place<LivingEntity>(x: 1.2f));
        biter.Transform.LookAt(prey.Position);
        biter.BonusBiteHold = holdsBriefly ? -2.5f : 0;
        _peer.RunFrames();
        // The bite is made directly, with no button pressed, so a later Cast is the biter's first
        // attack.
        biter.AttemptToBite(prey);
        _peer.RunSeconds(0.2f);
        return (biter, prey);
    }
}
