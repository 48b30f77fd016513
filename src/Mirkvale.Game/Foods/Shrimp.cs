/*
 * Moves the shrimp by forces in the physics step, on the peer with authority, and blends its clips
 * in OnFrame. The two meet in _isGrounded, which the physics step writes and the frame reads.
 * Damage sets IsDead, which ends both.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Foods;

/// <summary>A morsel that sidles over the ground and tumbles above it, until any damage stills it.</summary>
public sealed class Shrimp : Meat
{
    private const float BlendInterval = 0.2f;
    private const float GroundCheckChance = 4;
    private const float CrawlPerStep = 0.05f;
    private const float TumbleTorque = 0.1f;

    private AnimationPlayer? _animation;
    private float _untilBlend = BlendInterval / 2;
    private bool _isGrounded;

    public static int Amount => CountOf<Shrimp>();

    public bool IsDead { get; private set; }

    public override void TakeDamage(float damage, LivingEntity? attacker, LivingEntity.DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        IsDead = true;
        _animation?.Stop();
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _animation = GetInChildren<AnimationPlayer>();
    }

    protected override void OnFrame()
    {
        // The timer runs only while IsDead is false, as || stops at the first true operand.
        if (IsDead || (_untilBlend -= Time.Delta) >= 0)
            return;
        if (Dead)
        {
            _animation?.Stop();
            return;
        }

        _animation?.Blend("Walk", _isGrounded ? 1 : 0);
        _animation?.Blend("Swim", _isGrounded ? 0 : 1);
        // Adding the interval, rather than assigning it, carries any overshoot into the next wait.
        _untilBlend += BlendInterval;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (GetRigidbody is not { } body || !HasAuthority || IsDead)
            return;

        // The ray is cast only now and then, and the last answer holds in between. It reaches 0.7
        // for a Scale of 0.4.
        if (LivingEntity.Chance(GroundCheckChance))
            _isGrounded = Casts.Ray(Position, -Upward, Scale * 0.5f + 0.5f, Layers.GroundMask, out _);
        if (_isGrounded)
            body.AddForce(-Transform.Right * CrawlPerStep, ForceMode.VelocityChange);
        else
            body.AddTorque(Vector3.Forward * TumbleTorque, ForceMode.Force);
    }
}
