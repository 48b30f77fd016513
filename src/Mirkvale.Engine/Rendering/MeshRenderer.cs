namespace Mirkvale.Engine.Rendering;

public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Cheaper stand-ins for <see cref="Mesh"/>, nearest first.</summary>
    public DetailLevel[] DetailLevels { get; set; } = [];

    /// <summary>From this distance on, in the units of a <see cref="DetailLevel"/>, nothing is drawn.</summary>
    public float DetailReach { get; set; } = float.PositiveInfinity;

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>The mesh to draw from a distance, if any.</summary>
    public Mesh? MeshAt(float distance) =>
        distance >= DetailReach ? null : LevelAt(distance) is > 0 and var level ? DetailLevels[level - 1].Mesh : Mesh;

    /// <summary>How many of the <see cref="DetailLevels"/> have taken over at a distance.</summary>
    public int LevelAt(float distance)
    {
        var level = DetailLevels.Length;
        while (level > 0 && distance < DetailLevels[level - 1].From)
            level--;
        return level;
    }
}

/// <summary>
/// A mesh that takes over at a distance, in world units for an unscaled object at the finest detail setting.
/// </summary>
public readonly record struct DetailLevel(float From, Mesh Mesh);
