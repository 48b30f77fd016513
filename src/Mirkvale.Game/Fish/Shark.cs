/*
 * Steers a shark's attack by choosing the point it swims at. AimAt and CloseIn both take that
 * point from GetAttackPosition, as an offset from the shark; CloseIn then sets heading, swimming
 * and sprinting, and snaps once it is near enough.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>Turns harder in a chase, and comes at big or armoured prey from behind or above.</summary>
public class Shark : HeavyHunter
{
    protected override float Glide => 0.1f * 100;

    /// <summary>The offset to the point that it aims at; a <paramref name="flag"/> above 0.1 asks for the rear.</summary>
    public virtual Vector3 GetAttackPosition(float flag, IEatable target) => target switch
    {
        Lobster or Crab => AttackPointOn((ActiveThing)target, Vector3.Down),
        ActiveThing thing when thing is Placoderm || flag > 0.1f => AttackPointOn(thing, Vector3.Back),
        _ => target.Position,
    } - Position;

    protected override void RotateToTargetFree()
    {
        base.RotateToTargetFree();
        // Bulk slows the turn: at _scale 1 the blend is 2 * Time.Delta, while at 2 the square of 4
        // is capped at 3, which leaves about 0.67 * Time.Delta.
        if (state is State.Escaping or State.Killing)
            BlendBodyTowardsTarget(2 * Time.Delta / Scalar.Clamp(_scale * _scale, 0.5f, 3));
    }

    protected override Vector3 AimAt(LivingEntity prey) => GetAttackPosition(0, prey);

    protected override void CloseIn(IEatable target, Vector3 aim)
    {
        var distance = aim.Length();
        var angle = Vector3.Angle(aim, Forward);
        var stalks = IsBigPrey(target) && distance > 2 * target.GetScale;
        if (stalks)
        {
            aim = GetAttackPosition(2, target);
            // While stalking, the angle compares the two headings instead of the aim, so it is
            // small when both face the same way.
            angle = Vector3.Angle(Forward, (target as ActiveThing)?.Forward ?? Vector3.Forward);
        }

        TargetRotation = Quaternion.Look(aim);
        IsSwimming = angle < 90;
        if (angle >= 15 && distance >= 1.5f * Scale)
            return;

        // Stalking ends a sprint at once; otherwise one starts only above half Energy, and below
        // that IsSprinting stays as it was.
        if (stalks || Energy > 0.5f)
            IsSprinting = !stalks;
        if (target is Food || (distance <= 5 * Scale && BittenInto is null))
            Snap(target, blindReleaseChance: 0);
    }

    private Vector3 AttackPointOn(ActiveThing target, Vector3 side) =>
        BezierTest.GetAttackPoint(Transform, target.Transform, side, 0.3f, 180, 1, 10);
}
