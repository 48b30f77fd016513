namespace Mirkvale.Engine.Physics;

public enum ForceMode
{
    /// <summary>Acts throughout the coming physics step, against the body's mass.</summary>
    Force,

    /// <summary>Acts at once, against the body's mass.</summary>
    Impulse,

    /// <summary>Acts throughout the coming physics step, whatever the mass.</summary>
    Acceleration,

    /// <summary>Acts at once, whatever the mass.</summary>
    VelocityChange,
}
