/*
 * Moves a frog by single kicks, timed by _swimDelay. Each Movement counts the delay down, turns
 * the body, feels for ground and then kicks if it may, so Turn still works with the _grounded of
 * the step before. Animate picks the clip from the same two fields, and so has to run while they
 * fit the move.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>Moves in kicks and hops, and turns between them: weakly after one, strongly before the next.</summary>
public class Frog : LivingEntity
{
    private const string FloatClip = "Idle-Swim";
    private const string KickClip = "Walk-Swim";
    private const string SitClip = "Idle-Stand";
    private const string HopClip = "Walk-Stand";
    private const float KickPace = 3.5f;

    /// <summary>Degrees of pitch and of roll.</summary>
    private const float SteepestTilt = 30;

    private bool _grounded;

    /// <summary>Seconds until the next kick.</summary>
    private float _swimDelay;

    public Transform? Jaw { get; set; }

    /// <summary>Poses the mouth for chewing or biting.</summary>
    public virtual void AttackAnimation()
    {
        if (MouthAnimation is not { } mouth)
            return;

        var isChewing = EatDelay > 0;
        Animation?.Blend(OpenMouthClip, isChewing || IsAttacking || BittenInto is not null ? 1 : 0);
        mouth.Speed = isChewing ? 1 : 0;
        // When it isn't chewing the clip stands still, and MouthStrenght sets how far into it the
        // mouth is posed.
        if (!isChewing)
            mouth.Time = MouthStrenght * 0.833f;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(OpenMouthClip, layer: 1, [Jaw]);
        Animation?[KickClip]?.Speed = KickPace;
        Animation?[HopClip]?.Speed = KickPace;
        OnEnterWater += () => (Body.Drag, Body.AngularDrag) = (1, 3);
        OnExitWater += () => (Body.Drag, Body.AngularDrag) = (0.1f, 0.1f);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Animate();
    }

    protected override void Movement()
    {
        _swimDelay -= Time.Step;
        if (Dead)
            return;

        if (!Stunned && !Palsyed && !RigidControll)
            Turn();
        _grounded = IsAboveWaterLevel && Casts.Ray(Position, -Upward, 0.5f * Scale, Layers.GroundMask, out _);
        // A kick needs something to push against: ground when above the water, or the water
        // itself.
        if (IsSwimming && _swimDelay < 0 && (_grounded || !IsAboveWaterLevel))
            Kick();
        // Speed is kept only within about 37 degrees of straight ahead; otherwise a fifth is lost
        // each step, which damps sideways sliding.
        if (Vector3.Dot(Body.Velocity.Normalized, Forward) < 0.8f)
            Body.Velocity *= 0.8f;
    }

    /// <summary>
    /// Brings an angle from 0 to 360 into a signed one before limiting it: 350 becomes -10, while
    /// 200 becomes -160 and then -30.
    /// </summary>
    private static float Levelled(float degrees) =>
        Scalar.Clamp(degrees > 180 ? degrees - 360 : degrees, -SteepestTilt, SteepestTilt);

    private void Turn()
    {
        var angles = TargetRotation.EulerAngles;
        var attitude = Quaternion.Euler(Levelled(angles.X), angles.Y, Levelled(angles.Z));
        BlendHeading(attitude, IsContolledExternaly ? 0.01f : 0.02f);

        // On the ground, a delay of 1.15 gives 200 / 11.5, about 17; from 0.1 downwards it is the
        // full 200.
        var strength = (_grounded ? 200 : 20) / MathF.Max(10 * _swimDelay, 1);
        this.Twist(Vector3.Forward, strength, blindSpot: 0.05f, ForceMode.Acceleration);
        this.Twist(Vector3.Up, strength, blindSpot: 0.05f, ForceMode.Acceleration);
    }

    private void Kick()
    {
        _swimDelay = _grounded ? 1.15f : 1.2f;
        Animation?[KickClip]?.Time = 0;
        Animate();
        Body.AddForce((_grounded ? Forward + Vector3.Up : Forward) * 100, ForceMode.Acceleration);
        // Cleared last, since the clip and the force above depend on it. The next Movement feels
        // for the ground again.
        _grounded = false;
    }

    private void Animate() => Animation?.CrossFade(
        _swimDelay > 0 ? (_grounded ? HopClip : KickClip) : (_grounded ? SitClip : FloatClip), 0.05f);
}
