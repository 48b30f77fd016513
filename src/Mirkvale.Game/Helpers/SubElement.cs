/*
 * Carries one element's colours, placement and random values as settable data without logic. As a
 * record it compares by value, so changing a property also changes its hash code.
 */
namespace Mirkvale.Game.Helpers;

/// <summary>The look of one element of a composite effect.</summary>
public sealed record SubElement
{
    public Colour color { get; set; } = Colour.White;

    public Colour colorFinal { get; set; } = Colour.White;

    public float position { get; set; }

    public Vector3 offset { get; set; }

    public float angle { get; set; }

    /// <summary>
    /// Starts at 0, unlike the random values, which start at 0.5.
    /// </summary>
    public float scale { get; set; }

    public float random { get; set; } = 0.5f;

    public float random2 { get; set; } = 0.5f;

    public float RandomScaleSeed { get; set; } = 0.5f;

    public float RandomColorSeedR { get; set; } = 0.5f;

    public float RandomColorSeedG { get; set; } = 0.5f;

    public float RandomColorSeedB { get; set; } = 0.5f;

    public float RandomColorSeedA { get; set; } = 0.5f;
}
