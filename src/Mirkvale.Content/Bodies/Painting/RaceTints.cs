using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Painting;

/// <summary>What a skin is tinted with while its material's colour is red, green or blue. It starts at red.</summary>
public sealed record RaceTints(Colour Red, Colour Green, Colour Blue)
{
    internal void ApplyTo(Material material)
    {
        material.Set(Shaders.RedTint, Red);
        material.Set(Shaders.GreenTint, Green);
        material.Set(Shaders.BlueTint, Blue);
        material.Colour = Colour.Hex("#ff0000");
    }
}
