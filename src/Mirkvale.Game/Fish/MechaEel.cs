/*
 * Turns the eel's state into clips, sound, glow and spinning rotors. After each frame one spring
 * follows the motor level and sets the pitch and volume of the hum, while another follows
 * PassiveValue and sets the glow. The rotors' angle is summed up over time, so a change of speed
 * does not make them jump.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Fish;

/// <summary>A machine with two rotors. It hums with its effort, and glows with its charge.</summary>
public sealed class MechaEel : ElectricEel
{
    private const string ForwardClip = "SwimForward";
    private const string SprintClip = "SwimForwardSprint";
    private const string RightClip = "SwimRight";
    private const string LeftClip = "SwimLeft";
    private const float DeadZone = 0.05f;

    /// <summary>
    /// A damping ratio below 1 lets both springs overshoot before they settle, so their values are
    /// bounded before use.
    /// </summary>
    private static readonly DampedSpring Params = DampedSpring.For(0.016f, frequency: 19, dampingRatio: 0.3f);

    /// <summary>In the space of what carries them, whose x axis they spin about.</summary>
    private static readonly Vector3[] RotorPlaces = [new(-0.3333f, 0.089f, 0.017f), new(-0.3333f, -0.089f, 0.017f)];

    private SkinnedMeshRenderer? _Renderer;
    private float _motorBoost;
    private float _motorBoostVelocity;
    private float _emis;
    private float _emisVelocity;

    /// <summary>Whole turns.</summary>
    private float _rotorsProgress;

    public Transform[] _sideMotors { get; set; } = [];

    public Transform[] _sideRotors { get; set; } = [];

    public AudioSource? _swimSound { get; set; }

    /// <summary>
    /// Death comes first and lets the hum die away; a living eel at rest still hums at 0.85.
    /// </summary>
    private float MotorLevel => Dead ? 0 : IsSprinting ? 1.3f : IsSwimming ? 1 : 0.85f;

    /// <summary>
    /// Drawn anew at each call, whatever the arguments.
    /// </summary>
    public override string GetMeatName(float value, string fallback) => $"MechanicMeat{Rng.Integer(3, 5)}";

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        _Renderer = GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
    }

    /// <summary>
    /// A turn beyond the dead zone goes before everything else, so even an eel at rest or in a
    /// sprint plays a turning clip.
    /// </summary>
    protected override void UpdateSwimAnim() =>
        Animation?.CrossFade(WantedTurn switch
        {
            > DeadZone => RightClip,
            < -DeadZone => LeftClip,
            _ => !IsSwimming ? IdleClip : IsSprinting ? SprintClip : ForwardClip,
        });

    protected override void OnAfterFrame()
    {
        Params.Step(ref _motorBoost, ref _motorBoostVelocity, MotorLevel);
        Params.Step(ref _emis, ref _emisVelocity, PassiveValue);
        // Makes 0.2 turns a second at rest, 1.2 swimming and 3.2 sprinting.
        _rotorsProgress += Time.Delta * (0.2f + (!IsSwimming ? 0 : IsSprinting ? 3 : 1));
        base.OnAfterFrame();
        SpinRotors();

        // The spring swings below 0 as it comes to rest.
        _swimSound?.Pitch = _swimSound.Volume = MathF.Max(_motorBoost, 0);
        var glow = Scalar.Clamp01(_emis);
        // A glow of 0 gives (0, 0, 0, 1) and a full one (2, 2, 2, 2).
        _Renderer?.SharedMaterial?.Set(Shaders.Glow, new Vector4(2 * glow, 2 * glow, 2 * glow, 1 + glow));
    }

    private void SpinRotors()
    {
        var spin = Quaternion.Euler(_rotorsProgress * 360, 0, 180);
        // Stops at the shorter list, so fewer rotors than places, or more, cause no overrun.
        for (var i = 0; i < Math.Min(RotorPlaces.Length, _sideRotors.Length); i++)
            _sideRotors[i].SetLocalPose(RotorPlaces[i], spin, Vector3.One);
        foreach (var motor in _sideMotors)
            motor.LocalScale = Vector3.One;
    }
}
