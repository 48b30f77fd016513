/*
 * Runs the hand on one target and one delay. The trigger callbacks choose the target, and each
 * frame raises the hand while there is one or sinks it at random when there is none, then turns a
 * raised hand towards the target until it may snatch. While the snatch plays, the physics step
 * pushes the creatures listed by the trigger. The catch zone works apart from this and strikes on
 * contact, snatch or no snatch.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.World;

/// <summary>A hand that rises from the ground when a creature enters its trigger, turns to it and snatches at it.</summary>
public sealed class ZombieHand : Thing
{
    public const string OpenClip = "Open";
    public const string CatchClip = "Catch";

    private readonly List<LivingEntity> _thingsIn = [];
    private bool _commingUp = true;
    /// <summary>
    /// Seconds before the hand may rise, sink or snatch again; all three wait for it.
    /// </summary>
    private float delay;
    private Routine? _hiding;
    private LivingEntity? target;
    private Vector3 BaseEulers;

    public static IReadOnlyList<string> IdleClips { get; } = ["Idle0", "Idle1", "Idle2", "Idle3"];

    public Renderer? renderer { get; set; }

    public bool CommingUp
    {
        get => _commingUp;
        set
        {
            if (_commingUp == value || anim[OpenClip] is not { } open)
                return;

            _commingUp = value;
            (open.Time, open.Speed) = value ? (0, 3) : (open.Length, -2);
            // A hide still pending from the last sinking would switch off the renderer of a risen
            // hand.
            _hiding?.Stop();
            if (value)
                renderer?.Enabled = true;
            else
                Sink(open.Length);
            anim.CrossFade(OpenClip, 1);
            // Rising, a 1.5 s clip at speed 3 gives 0.5 s. Sinking, the result is negative, so
            // nothing holds back a new rise.
            delay = open.Length / open.Speed;
        }
    }

    private AnimationPlayer anim => Require<AnimationPlayer>();

    protected override void OnFirstFrame()
    {
        BaseEulers = Transform.EulerAngles;
        anim[CatchClip]?.Speed = 2;
    }

    protected override void OnFrame()
    {
        target = target.OrNull();
        delay -= Time.Delta;
        // With a target the hand answers once the delay is over; without one, about one frame in a
        // hundred sinks it.
        if (delay < 0 && (Rng.Real(0, 100) > 99 || target is not null))
            CommingUp = target is not null;
        if (!CommingUp)
            return;

        if (Rng.Real(0, 100) > 97)
        {
            anim.CrossFade(IdleClips[0], 1 + Rng.Real(0, 2));
            anim.Blend(Rng.Pick(IdleClips), Rng.Real(0, 2), 1);
        }

        if (target is not null)
            ReachFor(target);
    }

    protected override void OnPhysicsStep()
    {
        if (!anim.IsPlaying(CatchClip))
            return;

        foreach (var creature in _thingsIn)
        {
            // A destroyed creature can stay listed until another enters. The push is 0.5 per step
            // at 4 units and 2 at 1 unit.
            if (creature.Exists())
                creature.Body.Velocity += Transform.Forward * Scalar.Ratio(2, Vector3.Distance(creature.Position, Transform.Position));
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody?.Get<LivingEntity>() is not { } creature)
            return;

        // A zombie takes over from the present target; other creatures only fill an empty place.
        if (!target.Exists() || creature is Zombie)
            target = creature;
        _thingsIn.Add(creature);
        _thingsIn.RemoveAll(static gone => !gone.Exists());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.AttachedBody?.Get<LivingEntity>() is not { } creature)
            return;

        if (target == creature)
            target = null;
        _thingsIn.Remove(creature);
    }

    protected override void OnDisabled() => _thingsIn.Clear();

    private void Sink(float seconds)
    {
        _thingsIn.Clear();
        // The clip runs back at speed 2, so one of 2 s ends after 1 s and the renderer goes off
        // after 3 s.
        _hiding = FrameDispatcher.Instance?.RunDelayed(seconds + 1, () => renderer.OrNull()?.Enabled = false);
    }

    private void ReachFor(LivingEntity prey)
    {
        var look = Quaternion.Look(prey.Position - Transform.Position).EulerAngles;
        // Yaw follows the prey fully, the other angles by a twentieth: base 10 and look 50 give
        // 12.
        var goal = Quaternion.Euler(Vector3.Lerp(BaseEulers, look, 0.05f) with { Y = look.Y });
        var eased = Quaternion.Blend(Transform.LocalRotation, goal, 2 * Time.Delta);
        Transform.LocalRotation = Quaternion.TurnTowards(eased, goal, 180 * Time.Delta);

        if (delay < 0 && Quaternion.Angle(Transform.LocalRotation, goal) < 15 && Rng.Real(0, 100) > 91 && !anim.IsPlaying(CatchClip))
        {
            anim.Play(CatchClip);
            // This also keeps the hand up for 3 s if the prey leaves, as sinking waits for the
            // same delay.
            delay = 3;
        }
    }
}

/// <summary>The solid part of a <see cref="ZombieHand"/>, which knocks down whatever creature it strikes.</summary>
public sealed class ZombieHandCatchZone : Component
{
    protected override void OnCollisionEnter(in Collision collision)
    {
        if (collision.Body?.Get<LivingEntity>() is not { } creature)
            return;

        creature.Stun(0.5f);
        // The push of 7 goes along the zone's own down axis, not the world's.
        creature.Body.Velocity = creature.Body.Velocity / 2 - Transform.Up * 7;
        creature.TakeDamage(0.02f, null, LivingEntity.DamageType.Normal);
    }
}
