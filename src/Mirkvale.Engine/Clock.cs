namespace Mirkvale.Engine;

/// <summary>A peer's time, in seconds. It moves only when the peer runs a frame.</summary>
public sealed class Clock
{
    /// <summary>A longer frame (a hitch, a debugger) slows the game down instead of piling up physics steps.</summary>
    private const float LongestFrame = 1f / 3;

    /// <summary>Three frames of 1/60 s must make one step of 0.05 s, whichever way each was rounded.</summary>
    internal const double Tolerance = 1e-5;

    private double _frameTime;
    private double _stepTime;
    private float _frameDelta;

    /// <summary>Game time: that of the physics step while one runs, else that of the frame.</summary>
    public double Now => InPhysicsStep ? _stepTime : _frameTime;

    /// <summary>Time that <see cref="Scale"/> does not affect.</summary>
    public double RealNow { get; private set; }

    public float Delta => InPhysicsStep ? Step : _frameDelta;

    public float RealDelta { get; private set; }

    public long Frame { get; private set; }

    public bool InPhysicsStep { get; private set; }

    public float Step
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThan(value, 0.001f);
            field = value;
        }
    } = 0.05f;

    public float Scale
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfNegative(value);
            field = value;
        }
    } = 1;

    /// <summary>How far the frame is from the last physics step towards the next, 0 to 1.</summary>
    public float StepProgress => Scalar.Clamp01((float)((_frameTime - _stepTime) / Step));

    internal void BeginFrame(float realSeconds)
    {
        Frame++;
        RealDelta = realSeconds;
        RealNow += realSeconds;
        _frameDelta = MathF.Min(realSeconds, LongestFrame) * Scale;
        _frameTime += _frameDelta;
    }

    internal bool TryBeginStep()
    {
        if (_stepTime + Step > _frameTime + Tolerance)
            return false;

        _stepTime = Math.Min(_stepTime + Step, _frameTime);
        InPhysicsStep = true;
        return true;
    }

    internal void EndStep() => InPhysicsStep = false;
}
