namespace Mirkvale.Engine.Maths;

/// <summary>One exact step of a damped harmonic oscillator, worked out for a fixed step length.</summary>
public readonly record struct DampedSpring(
    float PositionFromPosition, float PositionFromVelocity, float VelocityFromPosition, float VelocityFromVelocity)
{
    private const float Epsilon = 0.0001f;

    /// <param name="frequency">Radians a second; below 0.0001 nothing moves.</param>
    /// <param name="dampingRatio">Below 1 it overshoots, at 1 it settles soonest, above 1 it creeps.</param>
    public static DampedSpring For(float seconds, float frequency, float dampingRatio)
    {
        if (frequency < Epsilon)
            return new DampedSpring(1, 0, 0, 1);

        dampingRatio = MathF.Max(dampingRatio, 0);
        var decayRate = frequency * dampingRatio;
        var decay = MathF.Exp(-decayRate * seconds);
        var rate = frequency * MathF.Sqrt(MathF.Abs(1 - dampingRatio * dampingRatio));

        // The three regimes differ only in the pair of functions that solve the undamped part.
        var (even, odd) = dampingRatio switch
        {
            < 1 - Epsilon => (MathF.Cos(rate * seconds), MathF.Sin(rate * seconds) / rate),
            > 1 + Epsilon => (MathF.Cosh(rate * seconds), MathF.Sinh(rate * seconds) / rate),
            _ => (1, seconds),
        };
        return new DampedSpring(
            decay * (even + decayRate * odd),
            decay * odd,
            -decay * frequency * frequency * odd,
            decay * (even - decayRate * odd));
    }

    public void Step(ref float position, ref float velocity, float goal)
    {
        var offset = position - goal;
        position = offset * PositionFromPosition + velocity * PositionFromVelocity + goal;
        velocity = offset * VelocityFromPosition + velocity * VelocityFromVelocity;
    }

    public void Step(ref Vector3 position, ref Vector3 velocity, Vector3 goal)
    {
        Step(ref position.X, ref velocity.X, goal.X);
        Step(ref position.Y, ref velocity.Y, goal.Y);
        Step(ref position.Z, ref velocity.Z, goal.Z);
    }
}
