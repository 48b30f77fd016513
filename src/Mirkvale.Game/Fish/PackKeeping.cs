using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>How a pack hunter holds its place in its group, more tightly than schooling fish do.</summary>
/// <param name="SwimBeyond">The distance from the centre at which it swims to catch up.</param>
public sealed record PackKeeping(float SwimBeyond)
{
    public float SprintBeyond { get; init; } = float.PositiveInfinity;

    /// <summary>It stops swimming once it is close enough.</summary>
    public bool RestsInside { get; init; }

    /// <summary>It tells whether it lags by its leader, and keeps no place without one; otherwise by the centre.</summary>
    public bool FollowsLeader { get; init; } = true;

    /// <summary>Its distance is taken to its own centre, which may be its home, rather than to the group's.</summary>
    public bool MeasuresToOwnCenter { get; init; }

    public bool SteersToOwnCenter { get; init; }

    /// <summary>From its wanted heading and the one that leads to its place, the new wanted heading.</summary>
    public Func<Quaternion, Quaternion, Quaternion> Turn { get; init; } = By(30);

    public static Func<Quaternion, Quaternion, Quaternion> By(float degrees) =>
        (from, to) => Quaternion.TurnTowards(from, to, degrees);

    /// <param name="room">Multiplies <see cref="SwimBeyond"/>.</param>
    public void Keep(LivingEntity member, float room = 1)
    {
        if (member.Group is not { } pack || pack.Leader == member || (FollowsLeader && pack.Leader is null))
            return;

        var center = SteersToOwnCenter ? member.Center : pack.Center;
        var distance = Vector3.Distance(member.Position, MeasuresToOwnCenter ? member.Center : pack.Center);
        if (distance > SwimBeyond * room)
        {
            member.IsSwimming = true;
            if (distance > SprintBeyond)
                member.IsSprinting = true;
        }
        else
        {
            if (RestsInside)
                member.IsSwimming = false;
            var (mark, heading) = FollowsLeader ? (pack.Leader!.Position, pack.Leader.Forward) : (center, pack.Direction);
            if (Vector3.Dot(member.Position - mark, heading) >= 0)
                return;
        }

        member.TargetRotation = Turn(member.TargetRotation, Quaternion.Look(center + pack.Direction - member.Position));
    }
}
