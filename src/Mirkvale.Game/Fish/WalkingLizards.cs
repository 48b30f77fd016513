/*
 * Fills in the hooks of MarineLizardWalkable for two lizards that also walk. One re-anchors its
 * joint at the mouth after each frame and passes wall dodging to the base unless it stands. The
 * other sets a heading towards the surface before the base moves it at random, and may add an
 * attack after the base has eaten.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>Carries its prey at the mouth, and looks out for walls only while it swims free.</summary>
public sealed class Aigialosaurus : MarineLizardWalkable
{
    protected override void OnAfterFrame()
    {
        if (_joint is not { } joint || !joint.ConnectedBody.Exists())
            return;
        // The offset is turned into the body's own axes and divided by Scale, since a joint's
        // anchor is in local units.
        joint.Anchor = Transform.InverseTransformDirection(MouthPosition - Position) / Scale;
        GapeAroundPrey();
    }

    protected override void DodgeObtacle()
    {
        if (!Standing)
            base.DodgeObtacle();
    }
}

/// <summary>Lurks at the surface, fears nothing and snaps at anything.</summary>
public sealed class DwarfCaiman : MarineLizardWalkable
{
    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing.Exists() && (!IsSameSpecies(thing) || Canibalistic);

    public override bool ShouldGetScared(LivingEntity? other) => false;

    public override void SetupDrag()
    {
        base.SetupDrag();
        var held = RigidControll ? HeldDrag : 0;
        // HeldDrag comes off before the factor of 5, which would otherwise multiply it too.
        SetDrag(Body.Drag - held, (Body.AngularDrag - held) * 5);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (!IsMyPlayer && TargetToEat is { } target)
            SteerTowards(target.Position - MouthPosition, 360 * Time.Delta);
    }

    protected override void RandomMovement(float action)
    {
        // Both states need the water test, as "or" joins the patterns before && applies.
        if (state is State.SeekingFood or State.Idle && !IsAboveWaterLevel)
            KeepToSurface();
        base.RandomMovement(action);
    }

    protected override void EatTarget()
    {
        base.EatTarget();
        if (TargetToEat is not LivingEntity prey || !Chance(10))
            return;
        AIAttack(prey, start: true);
        AIAttack(prey, start: false);
    }

    private void KeepToSurface()
    {
        var depth = MathF.Abs(WaterLevel - Position.Y);
        if (depth < 0.5f * Scale)
        {
            TargetRotation = this.HeadingPitched(0);
            return;
        }

        IsSwimming = true;
        // The climb steepens with depth: 2 below the surface gives a pitch of -11 degrees.
        TargetRotation = Quaternion.Euler(TargetRotation.EulerAngles with { X = -(5 + 3 * depth) });
    }
}
