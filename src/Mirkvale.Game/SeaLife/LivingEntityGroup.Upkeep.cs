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

        DropStragglers();
        FindCenterAndDirection();
        ElectLeader();
        DropFirst(static member => member.IsDestroyed);
        if (_leader is { IsDestroyed: true })
            (_leader, PermanentLeader) = (null, false);
        DropFirst(static member => member.Exists() && member.Dead);
    }

    private void DropStragglers()
    {
        if (DontLeaveBehind || Leader is not { } leader)
            return;

        for (var i = _LivingEntityes.Count - 1; i >= 0; i--)
        {
            if (_LivingEntityes[i].OrNull() is { } member && member.DistanceTo(leader) > StragglerDistance)
                RemoveLivingEntity(member);
        }
    }

    private void FindCenterAndDirection()
    {
        var (positions, headings, count) = (Vector3.Zero, Vector3.Zero, 0);
        foreach (var member in _LivingEntityes)
        {
            if (member.Exists())
                (positions, headings, count) = (positions + member.Position, headings + member.Forward, count + 1);
        }

        if (count == 0)
            return;

        var (center, heading) = (positions / count, headings / count);
        if (Leader is { } leader)
        {
            var say = PermanentLeader ? 1 : 0.5f;
            center = Vector3.Blend(center, leader.Position, say);
            heading = Vector3.Blend(heading, leader.Forward, say);
        }

        (Center, Direction) = (center, heading.Normalized * DirectionLength);
    }

    private void ElectLeader()
    {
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
