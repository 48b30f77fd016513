namespace Mirkvale.Game.Helpers;

/// <summary>A proportional-integral-derivative controller for a vector.</summary>
public sealed class VectorPid(float pFactor, float iFactor, float dFactor)
{
    private Vector3 _integral;
    private Vector3 _lastError;

    /// <summary>The correction for an error, <paramref name="timeFrame"/> seconds after the last step.</summary>
    public Vector3 Step(Vector3 currentError, float timeFrame)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(timeFrame);
        _integral += currentError * timeFrame;
        var derivative = (currentError - _lastError) / timeFrame;
        _lastError = currentError;
        return currentError * pFactor + _integral * iFactor + derivative * dFactor;
    }
}
