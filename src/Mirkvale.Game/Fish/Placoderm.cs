using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>
/// A slow hunter with an armoured head. It comes at its prey from the side or from behind, and backs away from a bigger
/// threat with its jaws snapping instead of turning tail.
/// </summary>
public class Placoderm : HeavyHunter
{
    protected override float Glide => 0.05f * 500;

    /// <summary>The offset to a point <paramref name="f"/> of its target's sizes beside it or, from behind, after it.</summary>
    public Vector3 GetAttackPosition(float f)
    {
        if (TargetToEat is not ActiveThing target)
            return Vector3.Zero;

        var right = target.Transform.Right;
        var side = Vector3.Dot(Forward, target.Forward) < 0
            ? (Vector3.Dot(Forward, right) > 0 ? -right : right) * f
            : -target.Forward * (f - 0.3f * ((target as LivingEntity)?.Magnitude ?? 0));
        return target.Position + side * target.Scale - Position;
    }

    public override void Escape()
    {
        if (TargetToEscape is not { } threat || threat.Scale <= Scale)
        {
            GoVector = Vector3.Forward;
            base.Escape();
            return;
        }

        (GoVector, IsSwimming) = (Vector3.Back, true);
        if (Chance(25))
            AIAttack(threat, start: true);
        if (Chance(25))
            AIAttack(threat, start: false);
        IsSprinting = false;
        BlendHeading(Quaternion.Look(threat.Position - Position, Upward), 0.1f);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (state != State.Escaping)
            GoVector = Vector3.Forward;
    }

    protected override void RotateToTargetFree()
    {
        base.RotateToTargetFree();
        BlendBodyTowardsTarget(Time.Delta);
    }

    protected override Vector3 AimAt(LivingEntity prey) => GetAttackPosition(0);

    /// <summary>
    /// A food counts only where this mode lets it be sucked in, and size without the leeway of swallowing whole.
    /// </summary>
    protected override bool IsMorsel(IEatable target) =>
        target.GetScale < Scale * EAT_SCALE * EatModifier || target switch
        {
            PassiveFloater => true,
            Food food => Gameplay.GM == Gameplay.Mode.Survival ? food.CanBeSuckedInSurvival : food.CanBeSuckedIn,
            _ => false,
        };

    protected override void CloseIn(IEatable target, Vector3 aim)
    {
        var distance = aim.Length();
        var stalks = IsBigPrey(target) && distance > 4 * target.GetScale;
        if (stalks)
            aim = GetAttackPosition(2);

        var angle = Vector3.Angle(aim, Forward);
        TargetRotation = Quaternion.Look(aim);
        IsSwimming = angle < 90;
        if (angle >= 15 && distance >= 3 * Scale)
            return;

        var isGoing = !stalks && IsSwimming;
        if (!isGoing || Energy > 0.5f)
            IsSprinting = isGoing;
        if (isGoing && distance <= 5 * Scale && (BittenInto is null || target is Food))
            Snap(target, blindReleaseChance: 20);
    }
}

public sealed class Browurag : Placoderm;

public sealed class Cocosteus : Placoderm;

public sealed class Titanichtys : Placoderm
{
    public override bool ShouldGetScared(LivingEntity? other) => base.ShouldGetScared(other) || IsLargePredator(other);

    public override bool CanEatThisTing(ActiveThing? thing) => IsOtherKindSized(thing, 0.1f, 0.5f);
}
