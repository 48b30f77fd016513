namespace Mirkvale.Engine.Rendering;

/// <summary>The sun, which shines along its object's forward axis, or a lamp at its object's position.</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; }

    public Colour Colour { get; set; } = Colour.White;

    public float Intensity { get; set; } = 1;

    /// <summary>How far a lamp reaches.</summary>
    public float Range { get; set; } = 10;

    public bool CastsShadows { get; set; } = true;
}

public enum LightKind
{
    Sun,
    Lamp,
}
