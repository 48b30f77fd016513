namespace Mirkvale.Engine.Particles;

/// <summary>One particle. What is public is what to draw, in world space.</summary>
public struct Particle
{
    // The motion, in the emitter's unscaled frame for particles that follow it.
    internal Vector3 Place;
    internal Vector3 Motion;
    internal float Age;
    internal float Lifetime;
    internal float Scale;
    internal float BirthSize;
    internal float Spin;
    internal float Phase;

    public Vector3 Position { get; internal set; }

    public Vector3 Velocity { get; internal set; }

    /// <summary>The width of its square.</summary>
    public float Size { get; internal set; }

    /// <summary>Degrees about the axis that it faces.</summary>
    public float Angle { get; internal set; }

    public Colour Colour { get; internal set; }
}
