using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.SeaLife;

public abstract partial class BottomWalker
{
    /// <summary>Flees from a much larger threat only, and faces any other.</summary>
    public sealed override void Escape()
    {
        if (TargetToEscape is not { } threat)
            return;

        if (1.5f * Scale > threat.Scale)
        {
            StandGround(threat);
            return;
        }

        GoVector = Vector3.Forward;
        base.Escape();
    }

    protected override void EatTarget()
    {
        if (TargetToEat is not { } target)
            return;

        if (IsOutOfReach(target))
        {
            StopHunting(target);
        }
        else if (Group is { } group
            && Vector3.Distance(target.Position, Traits.LeashedToOwnCenter ? Center : group.Center) > Traits.Leash)
        {
            StayBehind();
        }
        else if (target is Predator predator && predator.Scale > Traits.Nerve * Scale && DistanceTo(predator) < 1)
        {
            BackOff(predator);
        }
        else
        {
            GoVector = Vector3.Forward;
            Chase(target);
        }
    }

    protected override void FindTargetToEat()
    {
        base.FindTargetToEat();
        TargetToEat ??= FirstInView(static (self, thing) => ((BottomWalker)self).IsPrey(thing));
    }

    /// <summary>Whether it would go for a body when it finds no food.</summary>
    protected virtual bool IsPrey(ActiveThing thing) =>
        thing is LivingEntity && thing.Scale < Traits.LargestPrey * Scale && !IsKin(thing);

    protected virtual bool IsKin(ActiveThing thing) => false;

    protected virtual void Chase(IEatable target) => base.EatTarget();

    /// <summary>Lets a target go that would lead it away from its group.</summary>
    protected virtual void StayBehind() => TargetToEat = null;

    protected virtual void StandGround(LivingEntity threat) => FendOff(threat);

    /// <summary>Meets a large predator that it has run into while hunting.</summary>
    protected virtual void BackOff(LivingEntity predator) => FendOff(predator);

    /// <summary>Walks backwards with its face to a foe.</summary>
    /// <param name="turn">The most degrees by which it turns to the foe.</param>
    /// <param name="waver">See <see cref="Waver"/>.</param>
    protected void Retreat(LivingEntity foe, float turn, float waver)
    {
        GoVector = Vector3.Back;
        Face(foe.Position, turn);
        if (Chance(15 + 20 * Activity))
            Waver(waver);
    }

    /// <summary>A food that hangs in the water never comes down, and it would rear up under that for ever.</summary>
    private bool IsOutOfReach(IEatable target) =>
        target is Food && target.Position.Y > Position.Y
        && !Casts.Ray(target.Position + Vector3.Up * Scale, Vector3.Down, 2.5f * Scale, Floor, out _);

    private void FendOff(LivingEntity foe)
    {
        IsSwimming = true;
        if (Chance(25))
            AIAttack(foe, start: Chance(50));
        IsSprinting = true;
        Retreat(foe, turn: 3, waver: 90);
    }
}
