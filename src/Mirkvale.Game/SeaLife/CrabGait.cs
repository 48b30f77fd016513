namespace Mirkvale.Game.SeaLife;

/// <summary>Moves a crab's legs to suit the way that it is seen to go, which works on every copy of it alike.</summary>
public sealed class CrabGait : Component
{
    /// <summary>Body scales a second at which the clips play at their own speed.</summary>
    private const float UsualPace = 2.5f;

    private const float FastestPace = 3 * UsualPace;
    private const float FadeSeconds = 0.1f;

    private Crab? _crab;
    private Vector3 _lastPosition;
    private Vector3 _pace;

    protected override void OnFirstFrame()
    {
        (_crab, _lastPosition) = (Require<Crab>(), Transform.DrawnPosition);
        Enabled = !SceneObject.Peer.IsHeadless;
    }

    protected override void OnAfterFrame()
    {
        var shift = Transform.InverseTransformDirection(Transform.DrawnPosition - _lastPosition);
        _lastPosition = Transform.DrawnPosition;
        if (_crab is not { Dead: false, Stunned: false, Animation: { } clips } || Time.Delta == 0)
            return;

        var pace = (shift with { Y = 0 } / (Time.Delta * _crab.Scale)).LimitedTo(FastestPace);
        _pace = Vector3.Blend(_pace, pace / UsualPace, 10 * Time.Delta);
        var speed = _pace.Length();
        var weights = _pace.Normalized * Scalar.Clamp01(4 * speed);
        Stride(BottomWalker.WalkClip, MathF.Abs(weights.Z), MathF.CopySign(speed, _pace.Z));
        Stride(Crab.WalkLeftClip, -weights.X, speed);
        Stride(Crab.WalkRightClip, weights.X, speed);

        // Below all else, it shows on whatever bones the other clips leave alone.
        clips[BottomWalker.IdleClip]?.Layer = -1;
        clips.Blend(BottomWalker.IdleClip);

        void Stride(string clip, float weight, float tempo)
        {
            clips.Blend(clip, MathF.Max(weight, 0), FadeSeconds);
            clips[clip]?.Speed = tempo;
        }
    }
}
