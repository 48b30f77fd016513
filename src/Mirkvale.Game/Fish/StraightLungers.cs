using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>A predator that keeps the straight lunge for a body whose own rules have been switched off.</summary>
public abstract class StraightLunger : Predator
{
    protected static readonly StraightLunge Rush =
        new(StalkDistance: 7, StalkAngle: 25, SwimChance: 100, TurnChance: 70, TurnDivisor: 9, LungeDistance: 9);

    public override void StartHunting(IEatable target)
    {
        base.StartHunting(target);
        Lunge.goingIn = false;
    }

    protected abstract void LungeAt(IEatable target);

    protected override void EatTarget()
    {
        if (TargetToEat is not { GetRigidbody: not null } target)
            return;

        if (target.Enabled || target is Food || target == BittenInto)
            base.EatTarget();
        else
            LungeAt(target);
    }
}

/// <summary>Fears nothing but a clearly larger predator of another kind, however hurt it is.</summary>
public sealed class Tigerfish : StraightLunger
{
    private static readonly StraightLunge BitingRush = Rush with { Bites = true };

    public override bool ShouldGetScared(LivingEntity? other) => other is Predator and not Tigerfish && other.Scale > 1.2f * Scale;

    protected override void LungeAt(IEatable target) => Lunge.Straight(target, BitingRush);
}
