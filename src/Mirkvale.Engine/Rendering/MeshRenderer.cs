namespace Mirkvale.Engine.Rendering;

public class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    /// <summary>Cheaper stand-ins for <see cref="Mesh"/>, nearest first.</summary>
    public DetailLevel[] DetailLevels { get; set; } = [];

    public override Bounds LocalBounds => Mesh?.Bounds ?? default;

    /// <summary>The mesh to draw from a distance.</summary>
    public Mesh? MeshAt(float distance)
    {
        for (var i = DetailLevels.Length - 1; i >= 0; i--)
        {
            if (distance >= DetailLevels[i].From)
                return DetailLevels[i].Mesh;
        }

        return Mesh;
    }
}

/// <summary>A mesh that takes over at a distance, in world units at the default detail setting.</summary>
public readonly record struct DetailLevel(float From, Mesh Mesh);
