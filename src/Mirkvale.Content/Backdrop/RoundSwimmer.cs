using Mirkvale.Engine.Animation;

namespace Mirkvale.Content.Backdrop;

/// <summary>A level oval.</summary>
/// <param name="Radii">Along x and z.</param>
/// <param name="Seconds">For one lap; negative to go clockwise.</param>
/// <param name="Start">The share of a lap at which it begins.</param>
internal readonly record struct Round(Vector3 Middle, Vector2 Radii, float Seconds, float Start)
{
    public float Length => MathF.PI * (Radii.X + Radii.Y);

    public Vector3 At(float time)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (Start + time / Seconds));
        return Middle + new Vector3(cos * Radii.X, 0, sin * Radii.Y);
    }
}

/// <summary>Swims a model along a <see cref="Backdrop.Round"/> in its parent's space, weaving a little.</summary>
internal sealed class RoundSwimmer : Component
{
    public const string SwimClip = "Swim";
    private const float Weave = 0.22f;
    private const float LookAheadSeconds = 0.3f;

    public Round Round { get; set; }

    /// <summary>0 to 1; keeps it out of step with its neighbours.</summary>
    public float Phase { get; set; }

    protected override void OnFirstFrame()
    {
        if (GetInChildren<AnimationPlayer>() is not { } animation || animation[SwimClip] is not { } stroke)
            return;

        animation.Play(SwimClip);
        (stroke.NormalizedTime, stroke.Speed) = (Phase, StrokeSpeed(Phase));
    }

    /// <summary>Out of step with its neighbours, as its phase is.</summary>
    public static float StrokeSpeed(float phase) => Scalar.Blend(0.85f, 1.15f, phase);

    protected override void OnFrame()
    {
        var time = Time.Now - Scene.LoadedAt;
        Transform.LocalPosition = PlaceAt(time);
        Transform.LocalRotation = Quaternion.Look(PlaceAt(time + LookAheadSeconds) - PlaceAt(time - LookAheadSeconds));
    }

    private Vector3 PlaceAt(float time)
    {
        var angle = time * Scalar.Blend(0.45f, 0.8f, Phase) + Phase * 40;
        return Round.At(time) + new Vector3(MathF.Sin(angle * 0.7f), MathF.Sin(angle), MathF.Cos(angle * 1.3f)) * Weave;
    }
}
