/*
 * Brings fish of one species into schools and keeps them there. A fish joins through Confront,
 * which respects the other school's size and lock, or through FindGroupBigDistance, which ignores
 * both; either way SchoolWith does the joining. After that, Movement calls StayWithGroup to bring
 * stragglers back.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    private const int LargestSchoolJoinedOnContact = 4;

    private bool WantsSchool => MakeGroups && Group is null;

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (WantsSchool && other is FishCtr fish && IsSameSpecies(fish))
            SchoolOnContact(fish);
    }

    /// <summary>Now and then joins any fish of its kind in view, however large their school.</summary>
    public virtual void FindGroupBigDistance()
    {
        // The roll lets about 3 calls in 100 through.
        if (Map.Instance is { IsKoridor: true } || !WantsSchool || Rng.Real(0, 100) <= 97)
            return;

        for (var i = 0; i < ThingsInView.Count; i++)
        {
            if (ThingsInView[i] is FishCtr { IsDestroyed: false } fish && IsSameSpecies(fish))
                SchoolWith(fish);
        }
    }

    /// <summary>Catches up with the school, every physics step while seeking food.</summary>
    protected virtual void StayWithGroup()
    {
        if (!Chance(10) || Group is not { } school)
            return;

        var center = Center;
        // Needs both: further from the centre than Density, and behind it. A fish out in front is
        // not turned back.
        if (Vector3.Distance(Position, center) <= school.Density || !LagsBehind(center, school.Direction))
            return;

        // Aims ahead of the centre, along the school's direction, and turns faster the more active
        // it is.
        SteerTowards(center + school.Direction - Position, (Activity + 10) * 3);
        IsSwimming = true;
    }

    protected void LeaveSchoolForGood()
    {
        if (Group is not { } school)
            return;

        // With this off, WantsSchool stays false and the fish seeks no new school by itself.
        MakeGroups = false;
        school.RemoveLivingEntity(this);
    }

    /// <summary>
    /// With the centre at 0 and a direction of 1 along one axis, a fish at -3 is 4 from the front
    /// point and 2 from the rear one, so it lags.
    /// </summary>
    protected bool LagsBehind(Vector3 center, Vector3 direction) =>
        Vector3.Distance(Position, center + direction) > Vector3.Distance(Position, center - direction);

    /// <summary>Joins a creature that it has met, unless that one's school is large or locked.</summary>
    protected void SchoolOnContact(LivingEntity other)
    {
        // A creature without a school passes; an unlocked school of 4 passes, one of 5 does not.
        if (other.Group is null or { LivingEntityes.Count: <= LargestSchoolJoinedOnContact, Locked: false })
            SchoolWith(other);
    }

    private void SchoolWith(LivingEntity other)
    {
        if (other.Group is not null)
            other.Group.AddLivingEntity(this);
        else
            LivingEntityGroup.CreateGroup(this, other);
    }
}
