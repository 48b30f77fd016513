using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Fish;

/// <summary>A species' numbers for its <see cref="FinSpringAnimation"/>.</summary>
/// <param name="Frequency">Of the fins' spring, in radians a second.</param>
/// <param name="CruisingSpeed">Above it, a fish that goes straight lays its fins back.</param>
public sealed record FinSpringStyle(float DampingRatio, float Frequency, float CruisingSpeed = 2)
{
    /// <summary>Blends the turning clips by this much weight for a full turn; at 0 they are cross-faded instead.</summary>
    public float TurnWeight { get; init; }

    /// <summary>How far sideways the wanted heading must be for a cross-fade to a turning clip.</summary>
    public float DeadZone { get; init; } = 0.05f;

    /// <summary>How much of the fins' blend shape, of 100, the spring takes away.</summary>
    public float Spread { get; init; } = 100;

    public bool Breathes { get; init; } = true;

    /// <summary>Whether the turning clips also move the bones below each side fin.</summary>
    public bool MovesFinTips { get; init; } = true;

    public DampedSpring Params { get; } = DampedSpring.For(0.016f, Frequency, DampingRatio);
}

/// <summary>
/// A swim animation that shows in the side fins where the fish wants to turn, spreads all its fins on a spring when it is
/// slow or turning hard, and breathes faster as it tires.
/// </summary>
internal sealed class FinSpringAnimation
{
    public const string ForwardClip = "SwimForward";

    private const string RightClip = "SwimRight";
    private const string LeftClip = "SwimLeft";
    private const int FinShape = 0;
    private const int BreathShape = 1;

    private readonly FishCtr _fish;
    private readonly AnimationPlayer _animation;
    private readonly FinSpringStyle _style;
    private readonly SkinnedMeshRenderer? _renderer;
    private float breathingDelta;
    private float turnDelta;
    private float turnVelocity;

    public FinSpringAnimation(FishCtr fish, AnimationPlayer animation, FinSpringStyle style)
    {
        (_fish, _animation, _style) = (fish, animation, style);
        _renderer = animation.GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
        foreach (var clip in (string[])[ForwardClip, RightClip, LeftClip])
            animation.Confine(clip, layer: 2, fish._sideFins, style.MovesFinTips);
    }

    public void Update()
    {
        var turn = _fish.WantedTurn;
        _animation.Blend(FishCtr.IdleClip);
        ShowTurn(turn);

        _renderer?.BlendShapeWeights[FinShape] = 100 - _style.Spread * turnDelta;
        if (_style.Breathes)
        {
            _renderer?.BlendShapeWeights[BreathShape] = 100 * Scalar.PingPong(Time.Now + breathingDelta, 1);
            breathingDelta += (1 - _fish.Energy) * Time.Delta * 5;
        }

        var spread = _fish.Magnitude <= _style.CruisingSpeed ? 1 : MathF.Min(MathF.Abs(15 * turn), 1);
        _style.Params.Step(ref turnDelta, ref turnVelocity, spread);
    }

    private void ShowTurn(float turn)
    {
        var weight = _style.TurnWeight;
        if (weight == 0)
        {
            _animation.CrossFade(turn > _style.DeadZone ? RightClip : turn < -_style.DeadZone ? LeftClip : ForwardClip);
            return;
        }

        _animation.Blend(RightClip, weight * turn);
        _animation.Blend(LeftClip, -weight * turn);
        _animation.Blend(ForwardClip, weight - weight * MathF.Abs(turn));
    }
}
