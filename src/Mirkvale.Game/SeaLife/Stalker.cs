using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// A crawler with a chase of its own: it walks up to its target with its mouth open, and soon loses interest.
/// </summary>
public abstract class Stalker : Crawler
{
    /// <summary>Where it looks from.</summary>
    protected virtual Vector3 Lookout => Position;

    protected virtual LayerMask SightBlockers => Floor;

    /// <summary>The chance in each frame that it lets a target go on the easy setting.</summary>
    protected virtual float Mercy => 3;

    protected virtual bool IsReadyToBite => !IsAttacking;

    protected sealed override void Chase(IEatable target)
    {
        var aim = target.Position - Lookout;
        if ((Gameplay.Diff == Gameplay.Difficult.Easy && Chance(Mercy))
            || (Chance(10) && Casts.Ray(Position, aim.Normalized, aim.Length(), SightBlockers, out _)))
        {
            TargetToEat = null;
            return;
        }

        if (Chance(66))
            TargetRotation = Quaternion.Look(aim);
        if (Vector3.Angle(Forward, target.Position - Position) > AttackAngle)
        {
            Shuffle();
            DecideBite(target);
        }
        else
        {
            Approach(target, aim);
        }
    }

    /// <summary>What its legs do while it turns to a target.</summary>
    protected virtual void Shuffle()
    {
        if (Chance(5))
            IsSwimming = !IsSwimming;
    }

    /// <summary>What its legs do once it faces a target.</summary>
    protected virtual void Advance(bool isTargetAbove) => (IsSwimming, IsSprinting) = (true, isTargetAbove);

    /// <summary>Whether it takes a target without opening its mouth first.</summary>
    protected virtual bool IsMorsel(IEatable target) => target.GetScale < Scale * EAT_SCALE * EatModifier;

    private void Approach(IEatable target, Vector3 aim)
    {
        Advance(isTargetAbove: aim.Normalized.Y > 0.5f);
        if (aim.Length() <= 5 * Scale)
        {
            if (IsReadyToBite && Chance(10))
                DecideBite(target);
            else if (IsInMouth(target))
                AIAttack(target, start: false);
        }

        if (!Chance(3))
            return;

        AIAttack(target, start: false);
        TargetToEat = null;
    }

    private void DecideBite(IEatable target) => AIAttack(target, start: !IsMorsel(target));
}
