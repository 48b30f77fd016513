/*
 * Keeps a group up to date, once per physics step. The step first sums the positions and headings
 * of the members present, then lets stragglers go, and turns the sums into the centre and
 * direction that the members steer by. After that it offers the lead to one member, and clears
 * away at most one destroyed and one dead entry. Removal goes through RemoveLivingEntity, which
 * also resets the leader and the density.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public sealed partial class LivingEntityGroup
{
    private const float StragglerDistance = 50;
    private const float DirectionLength = 0.3f;

    /// <summary>The member to be offered the lead next; one per step keeps a large group cheap.</summary>
    private int SingleTestPTR;

    protected override void OnPhysicsStep()
    {
        if (_LivingEntityes.Count == 1)
            SceneObject.Destroy();

        var sums = SumOverPresent();
        DropStragglers();
        FindCenterAndDirection(sums);
        ElectLeader();
        DropFirst(static member => member.IsDestroyed);
        // The call above removes one destroyed entry, which need not be the leader. A destroyed
        // leader is therefore cleared here, together with the permanent flag, so that OfferLead
        // can choose again.
        if (_leader is { IsDestroyed: true })
            (_leader, PermanentLeader) = (null, false);
        DropFirst(static member => member.Exists() && member.Dead);
    }

    private void DropStragglers()
    {
        if (DontLeaveBehind || Leader is not { } leader)
            return;

        // Runs backwards because RemoveLivingEntity shortens the list during the loop.
        for (var i = _LivingEntityes.Count - 1; i >= 0; i--)
        {
            if (_LivingEntityes[i].OrNull() is { } member && member.DistanceTo(leader) > StragglerDistance)
                RemoveLivingEntity(member);
        }
    }

    private (Vector3 Positions, Vector3 Headings, int Count) SumOverPresent()
    {
        var (positions, headings, count) = (Vector3.Zero, Vector3.Zero, 0);
        foreach (var member in _LivingEntityes)
        {
            if (member.Exists())
                (positions, headings, count) = (positions + member.Position, headings + member.Forward, count + 1);
        }

        return (positions, headings, count);
    }

    /// <summary>
    /// With a leader, the sums are shared by every entry left, gone ones too, and stragglers that have just left
    /// are in the sums but not among the entries. Without one, they are shared by those present.
    /// </summary>
    private void FindCenterAndDirection((Vector3 Positions, Vector3 Headings, int Count) sums)
    {
        // With nobody present the averages below would divide by zero.
        if (sums.Count == 0)
        {
            (Center, Direction) = (Vector3.Zero, Vector3.Zero);
            return;
        }

        var (center, heading) = (sums.Positions / sums.Count, sums.Headings / sums.Count);
        if (Leader is { } leader)
        {
            // With members at x = 0, 3 and 6 and the leader at 6, the mean is 3 and the centre
            // lies halfway to the leader, at 4.5.
            var entries = _LivingEntityes.Count;
            (center, heading) = PermanentLeader
                ? (leader.Position, leader.Forward)
                : (Vector3.Blend(sums.Positions / entries, leader.Position, 0.5f),
                    Vector3.Blend(sums.Headings / entries, leader.Forward, 0.5f));
        }

        (Center, Direction) = (center, heading.Normalized * DirectionLength);
    }

    private void ElectLeader()
    {
        // Past the end, the step only rewinds and offers the lead to nobody, so three members take
        // four steps to go round.
        if (SingleTestPTR >= _LivingEntityes.Count)
            SingleTestPTR = 0;
        else if (_LivingEntityes[SingleTestPTR++].OrNull() is { IsMyPlayer: false } candidate)
            OfferLead(candidate);
    }

    private void DropFirst(Predicate<LivingEntity> isLost)
    {
        if (_LivingEntityes.Find(isLost) is { } member)
            RemoveLivingEntity(member);
    }
}
