/*
 * Ties the whole fish to PassiveValue, its degree of swelling. Each frame eases the skin, bones
 * and speed towards it, while the physics step on the copy with authority sizes the poison sphere,
 * whose contacts end in OnTriggerEnter. OnActiveCast instead works on the creatures in Bitten.
 * Both ways of hurting others finish in PushApart, which shares out the recoil by size, and other
 * Fugu are spared in both.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>The puffer fish. Its passive meter is how far it is blown up; nearly full, it poisons what touches it.</summary>
public sealed class Fugu : Blue
{
    public SkinnedMeshRenderer? SkinnedMeshRenderer { get; set; }

    /// <summary>The bone that swells with it.</summary>
    public Transform? Chest { get; set; }

    // The head, the fins and the lower chest shrink as it swells.
    public Transform? Head { get; set; }

    public Transform? ChestFin { get; set; }

    public Transform? LowChest { get; set; }

    public Transform? RightFin { get; set; }

    public Transform? LeftFin { get; set; }

    /// <summary>The poison sphere.</summary>
    public SphereCollider? Trigger { get; set; }

    public override float Scale
    {
        // The swelling is added only on reading: a _scale of 1.2 at a PassiveValue of 0.5 reads as
        // 1.8. The setter does not take it out again, so a value read here and written back
        // carries the swelling with it.
        get => _scale * (1 + PassiveValue);
        set => base.Scale = value;
    }

    /// <summary>Throws off everything that it bites or that bites it.</summary>
    public void OnActiveCast()
    {
        // The loop runs over a copy, because ending a bite may change Bitten while it is being
        // walked.
        foreach (var other in Bitten.ToArray())
        {
            if (!other.Exists() || other is Fugu)
                continue;

            DestroyBite();
            DealDamage(other, DamageType.Normal);
            (other as LivingEntity)?.DestroyBite();
            PushApart(other);
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (SkinnedMeshRenderer is { } skin)
            skin.BlendShapeWeights[0] = Scalar.Blend(skin.BlendShapeWeights[0], PassiveValue * 100, 5 * Time.Delta);
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        Chest?.LocalScale = new Vector3(1 + 0.15f * PassiveValue);
        var shrunk = new Vector3(1 - 0.15f * PassiveValue);
        Head?.LocalScale = shrunk;
        ChestFin?.LocalScale = shrunk;
        LowChest?.LocalScale = shrunk;
        RightFin?.LocalScale = shrunk;
        LeftFin?.LocalScale = shrunk;
        // Above 0.98 each frame takes a tenth off the speed. Below that it eases back to mSpd over
        // several seconds.
        CurrentSpeed = PassiveValue > 0.98f ? CurrentSpeed * 0.9f : Scalar.Blend(CurrentSpeed, mSpd, Time.Delta / 5);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!HasAuthority || Trigger is null)
            return;

        // At 0.5 the sphere is on with a radius of 0.55, yet OnTriggerEnter ignores contacts until
        // PassiveValue is above 0.8.
        Trigger.Enabled = PassiveValue > 0.1f;
        if (Trigger.Enabled)
            Trigger.Radius = PassiveValue * 1.1f;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (PassiveValue <= 0.8f || other.AttachedBody?.Get<ActiveThing>() is not { } thing || thing is Fugu)
            return;

        DealDamage(thing, DamageType.Poison);
        PushApart(thing);
    }

    protected override void RotateToTargetFree()
    {
        if (RigidControll)
            return;

        // From 0.3 upwards the spin is no longer stopped and the body no longer rolled upright, so
        // a swollen fish can tumble while it still turns towards its target.
        if (PassiveValue < 0.3f)
        {
            Body.AngularVelocity = Vector3.Zero;
            this.RollUpright(30);
        }

        Body.MoveRotation(Quaternion.TurnTowards(Body.Rotation, TargetRotation, RotationSpeed * Time.Delta));
    }

    private void PushApart(ActiveThing other)
    {
        if (other is Food)
            return;

        // VelocityChange ignores mass, so the ratio of scales stands in for it. At Scale 2 against
        // 1, the other gets four times this fish's velocity, and this fish gets its own velocity
        // once, backwards.
        var push = Body.Velocity * 2;
        other.GetRigidbody?.AddForceAtPosition(push * Scale / other.Scale, Position, ForceMode.VelocityChange);
        Body.AddForceAtPosition(-push * other.Scale / Scale, other.Position, ForceMode.VelocityChange);
    }
}
