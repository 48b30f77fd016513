namespace Mirkvale.Game.Presentation;

public enum EaseType
{
    None,
    In,
    Out,
    InOut,
    ExtrapolateHard,
}

/// <summary>
/// Easing curves, and routines that hand a value on its way from start to end to <c>OnEase</c> over <c>timer</c>
/// seconds. Without an <c>OnEase</c> they do nothing at all.
/// </summary>
public static partial class Ease
{
    public static float EaseProcess(float t, EaseType easeType) => easeType switch
    {
        EaseType.None => t,
        EaseType.In => Scalar.Clamp01(1 - MathF.Cos(t * MathF.PI / 2)),
        EaseType.Out => Scalar.Clamp01(MathF.Sin(t * MathF.PI / 2)),
        EaseType.ExtrapolateHard => MaterialManager.Instance!.ExtrapolateCurve.Evaluate(t),
        _ => Scalar.SmoothStep(0, 1, t),
    };

    /// <summary>Once a frame, in real time.</summary>
    public static IEnumerator<Wait> _Colors(
        Colour start, Colour end, float timer, EaseType easeType, Action<Colour>? OnEase, Action? OnEaseEnd = null) =>
        new Tween<Colour>(start, end, Colour.Blend, timer, easeType, OnEase, OnEaseEnd).EachFrame(inGameTime: false);

    /// <summary>Once a frame, in game time.</summary>
    /// <param name="_scaledTime">Kept for callers that name it: game time is always used.</param>
    public static IEnumerator<Wait> _Alpha(
        float start, float end, float timer, EaseType easeType, Action<float>? OnEase, Action? OnEaseEnd = null,
        bool _scaledTime = true)
    {
        _ = _scaledTime;
        return new Tween<float>(start, end, Scalar.Blend, timer, easeType, OnEase, OnEaseEnd).EachFrame(inGameTime: true);
    }

    /// <summary>In fixed steps of real time. Only with an end action is the last value exactly the end.</summary>
    public static IEnumerator<Wait> _Vector3(
        Vector3 start, Vector3 end, float timer, EaseType easeType, Action<Vector3>? OnEase,
        Action? OnEaseEnd = null) =>
        new Tween<Vector3>(start, end, Vectors.Blend, timer, easeType, OnEase, OnEaseEnd).InRealSteps();

    /// <inheritdoc cref="_Vector3"/>
    public static IEnumerator<Wait> _Float(
        float start, float end, float timer, EaseType easeType, Action<float>? OnEase, Action? OnEaseEnd = null) =>
        new Tween<float>(start, end, Scalar.Blend, timer, easeType, OnEase, OnEaseEnd).InRealSteps();

    /// <summary>
    /// A tenth of a second's steps in every frame. In game time it only waits out the timer, delivering nothing.
    /// </summary>
    public static IEnumerator<Wait> _Vector(
        Vector2 start, Vector2 end, float timer, EaseType easeType, Action<Vector2>? OnEase, Action? OnEaseEnd,
        bool _scaledTime)
    {
        var tween = new Tween<Vector2>(start, end, Vector2.Lerp, timer, easeType, OnEase, OnEaseEnd);
        return _scaledTime ? tween.EachFrame(inGameTime: true, delivers: false) : tween.InStepsPerFrame();
    }

    /// <summary>To and fro in game time, for as long as the predicate holds.</summary>
    public static IEnumerator<Wait> _InOut(
        float start, float end, float timer, bool _expresion, Predicate<bool> _predicate, EaseType easeType,
        Action<float>? OnEaseIn, Action<float>? OnEaseOut)
    {
        if (OnEaseIn is null || OnEaseOut is null)
            yield break;

        var (t, goingIn) = (0f, end < start);
        while (_predicate(_expresion))
        {
            t += Time.Delta / timer;
            if (t >= 0.9999f)
                (t, goingIn) = (0, !goingIn);

            var eased = Scalar.Clamp01(EaseProcess(t, easeType));
            if (goingIn)
                OnEaseIn(Scalar.Blend(start, end, eased));
            else
                OnEaseOut(Scalar.Blend(end, start, eased));
            yield return Wait.Frame;
        }
    }
}
