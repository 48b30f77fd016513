namespace Mirkvale.Engine.Rendering;

/// <summary>A texture used as a flat picture.</summary>
/// <param name="Border">Pixels along each edge that do not stretch when the picture is drawn sliced.</param>
public sealed record Sprite(Texture Texture, float Border = 0)
{
    /// <summary>The texture's pixels per canvas unit in the border; above 1 it stays sharp in a large window.</summary>
    public float Density { get; init; } = 1;

    /// <summary>Canvas units by which the picture overhangs its rectangle on each side, for a glow or a shadow.</summary>
    public float Overhang { get; init; }

    /// <summary>The one colour inside the border, if it has only one: plain colour is far cheaper to draw.</summary>
    public Colour? Middle { get; init; }
}
