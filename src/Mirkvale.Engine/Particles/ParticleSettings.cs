namespace Mirkvale.Engine.Particles;

/// <summary>How a <see cref="ParticleSystem"/> makes and moves its particles. Shared by every copy of an effect.</summary>
public sealed record ParticleSettings
{
    /// <summary>What a system has until it is given settings: all of its parts are immutable, so one serves all.</summary>
    public static ParticleSettings Default { get; } = new();

    public EmitterShape Shape { get; init; } = EmitterShape.Sphere(0);

    /// <summary>Particles a second.</summary>
    public float Rate { get; init; }

    /// <summary>Particles made at once, each time that the system starts.</summary>
    public int Burst { get; init; }

    /// <summary>Seconds of emission after a start; 0 for a burst alone.</summary>
    public float Duration { get; init; } = float.PositiveInfinity;

    /// <summary>Starts as if it had been running for a whole lifetime.</summary>
    public bool Prewarm { get; init; }

    public int MaxParticles { get; init; } = 200;

    public Spread Lifetime { get; init; } = 1;

    public Spread Speed { get; init; }

    /// <summary>A particle's width.</summary>
    public Spread Size { get; init; } = 0.1f;

    /// <summary>Multiplies the size, from birth at 0 to death at 1.</summary>
    public Curve? SizeOverLife { get; init; }

    public Gradient ColourOverLife { get; init; } = new((0, Colour.White));

    /// <summary>How fast the velocity decays, per second.</summary>
    public float Drag { get; init; }

    /// <summary>Upward acceleration; negative for what sinks or falls.</summary>
    public float Buoyancy { get; init; }

    /// <summary>The speed of each particle's own meandering.</summary>
    public float Wobble { get; init; }

    /// <summary>Radians a second of that meandering.</summary>
    public float WobbleRate { get; init; } = 5;

    /// <summary>The fastest spin either way, in degrees a second. Particles that spin start at a random angle.</summary>
    public float Spin { get; init; }

    /// <summary>Lengthens a particle along its velocity by the way that it covers in this many seconds.</summary>
    public float Stretch { get; init; }

    /// <summary>Lies level, like a ripple, instead of facing the camera.</summary>
    public bool LiesFlat { get; init; }

    /// <summary>Particles move with their object instead of staying behind in the world.</summary>
    public bool FollowsEmitter { get; init; }

    /// <summary>The object's scale also multiplies sizes and speeds; otherwise only the shape.</summary>
    public bool ScalesWithEmitter { get; init; } = true;

    /// <summary>A particle that leaves the shape's box returns at its far side, so the cloud keeps up with a camera.</summary>
    public bool WrapsAround { get; init; }

    /// <summary>The world heights between which particles live: bubbles end at the surface, spray ends under it.</summary>
    public Spread Heights { get; init; } = new(float.NegativeInfinity, float.PositiveInfinity);

    /// <summary>Destroys the object once it has stopped emitting and no system in its tree has particles left.</summary>
    public bool DestroysWhenDone { get; init; }
}

/// <summary>A range from which each particle draws its own value.</summary>
public readonly record struct Spread(float Min, float Max)
{
    public static implicit operator Spread(float value) => new(value, value);

    public float Draw(RandomSource random) => random.Real(Min, Max);
}
