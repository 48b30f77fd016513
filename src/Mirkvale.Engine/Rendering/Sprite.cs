namespace Mirkvale.Engine.Rendering;

/// <summary>A texture used as a flat picture.</summary>
/// <param name="Border">Pixels along each edge that do not stretch when the picture is drawn sliced.</param>
public sealed record Sprite(Texture Texture, float Border = 0);
