using Mirkvale.Game.Presentation;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Covers a map with reflection probes, which glossy things mirror at the finest graphics quality.</summary>
internal static class ReflectionGrid
{
    /// <summary>The shaders keep reflections faint; this leaves them as they made them.</summary>
    private const float Intensity = 1;

    public static void Add(Map map)
    {
        var size = map.Root!._size;
        var grid = new Reflectionligting { Intensity = Intensity, map = map };
        grid.Step = MathF.Sqrt(size.X * size.Y / grid.Reflections);
        new SceneObject("Reflections").Add(grid);
    }
}
