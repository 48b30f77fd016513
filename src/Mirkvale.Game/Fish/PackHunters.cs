/*
 * Sets three pack hunters apart by what they will eat or chase and by how they keep to their
 * group. Barracuda and Diava each hand their place in the group to one set of PackKeeping rules,
 * shared by their whole kind. Trout works out its own, with a leader that goes its own way and
 * followers that trail the centre.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>Gives up a chase more readily than others when it leads away from the pack.</summary>
public sealed class Barracuda : Predator
{
    /// <summary>
    /// Each call takes nine tenths of the turn to its place: 90 degrees off becomes 9.
    /// </summary>
    private static readonly PackKeeping Pack = new(SwimBeyond: 1)
    {
        SprintBeyond = 2,
        FollowsLeader = false,
        Turn = (from, to) => Quaternion.Blend(from, to, 0.9f),
    };

    protected override void StayWithGroup() => Pack.Keep(this);

    protected override void EatTarget()
    {
        // Giving up comes before the base's step of the hunt, and meat is dropped this way only
        // under a permanent leader.
        if (Group is { PermanentLeader: true } && TargetToEat is Meat && Chance(10))
            StopHunting(TargetToEat);
        MindTheLeash();
        base.EatTarget();
    }
}

/// <summary>Eats only babies and what it can swallow whole.</summary>
public sealed class Diava : Predator
{
    /// <summary>
    /// It judges its distance by the pack's centre but steers to its own, by at most 15 degrees a
    /// call.
    /// </summary>
    private static readonly PackKeeping Pack = new(SwimBeyond: 1)
    {
        SprintBeyond = 2,
        FollowsLeader = false,
        SteersToOwnCenter = true,
        Turn = PackKeeping.By(15),
    };

    public override bool CanEatThisTing(ActiveThing? thing) =>
        base.CanEatThisTing(thing) && (thing is Baby || CanBeSwallowedWhole(thing));

    protected override void StayWithGroup() => Pack.Keep(this);
}

/// <summary>Takes on only clearly smaller creatures, and is easier to catch on the lower difficulties.</summary>
public sealed class Trout : Predator
{
    private const float LargestFoe = 0.7f;

    private readonly Handicap _handicap = new();

    public override bool Reteleport => true;

    public override bool ShouldScare(LivingEntity other) => false;

    /// <summary>
    /// The base is asked first, and the size test relies on it to refuse null. A trout of Scale 2
    /// takes only what is below 1.4.
    /// </summary>
    public override bool CanEatThisTing(ActiveThing? thing) => base.CanEatThisTing(thing) && thing!.Scale < LargestFoe * Scale;

    public override void RecalculateRotationSpeed()
    {
        base.RecalculateRotationSpeed();
        // Comes after the base, so that it finds the speed already recalculated.
        _handicap.Apply(this);
    }

    protected override void HelpFriendsPls(ActiveThing attacker)
    {
        if (attacker.Scale < LargestFoe * Scale)
            base.HelpFriendsPls(attacker);
    }

    protected override void StayWithGroup()
    {
        if (Group is not { } school)
            return;

        if (school.Leader == this)
        {
            // The leader is not drawn to the centre; it only stops swimming now and then.
            if (Chance(5))
                IsSwimming = false;
            return;
        }

        var distance = Vector3.Distance(Position, school.Center);
        // Within 0.5 of the centre it rests, beyond that it swims, and beyond 5 it also sprints if
        // Energy is above 0.8.
        IsSwimming = distance > 0.5f;
        if (distance > 5 && Energy > 0.8f)
            IsSprinting = true;
        // Aims ahead of the centre by the school's direction, so that it moves along with the
        // others.
        if (distance > 0.5f)
            SteerTowards(school.Center + school.Direction - Position, 5);
    }
}
