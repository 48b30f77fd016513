using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Skills.Effects;

/// <summary>An effect that switches something on for its life time.</summary>
public abstract class SwitchEffect : TimedEffect
{
    /// <param name="state">1 for on and 0 for off, as the clients are told.</param>
    protected abstract void Set(LivingEntity target, int state);

    protected override void Begin(LivingEntity target, SkillConfig skill) => Set(target, 1);

    protected override void End(LivingEntity target) => Set(target, 0);
}

public sealed class StunBuff : SwitchEffect
{
    protected override void Set(LivingEntity target, int state)
    {
        target.Stunned = state == 1;
        target.RpcIsStun(Dealer, target.Identity, state);
    }
}

public sealed class PalsyBuff : SwitchEffect
{
    /// <summary>Whether it took hold; on an immune creature it only runs its time.</summary>
    private bool canGC;

    protected override void Begin(LivingEntity target, SkillConfig skill)
    {
        canGC = target.DePalsyed != 1;
        base.Begin(target, skill);
    }

    protected override void Set(LivingEntity target, int state)
    {
        if (!canGC)
            return;

        target.Palsyed = state == 1;
        target.RpcIsPalsy(Dealer, target.Identity, state);
    }
}

/// <summary>Immunity to later paralyses; one that is running stays.</summary>
public sealed class PalsyDeBuff : SwitchEffect
{
    protected override void Set(LivingEntity target, int state)
    {
        target.DePalsyed = state;
        target.RpcIsPalsyDe(Dealer, target.Identity, state);
    }
}
