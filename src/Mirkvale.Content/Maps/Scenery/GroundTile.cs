using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>A square of the ground, with the props that stand on it, as meshes in world space.</summary>
internal sealed class GroundTile(Heightfield ground, int left, int near, Prop[] props)
{
    /// <summary>How far the hem that hides cracks between levels of detail hangs down.</summary>
    private const float Hem = 1.5f;

    private const int Size = Heightfield.TileSize;

    public string Name => $"Ground {left} {near}";

    public Bounds Bounds { get; } = props.Aggregate(
        Bounds.Of([.. Enumerable.Range(0, (Size + 1) * (Size + 1)).Select(i => ground.Corner(left + i % (Size + 1), near + i / (Size + 1)))]),
        (bounds, prop) => bounds.Including(prop.Bounds)).Grown(Hem);

    public static GroundTile[] Cover(Heightfield ground, Prop[] props)
    {
        var byTile = props.ToLookup(prop => (Index(prop.Bounds.Center.X, ground.ReachX), Index(prop.Bounds.Center.Z, ground.ReachZ)));
        return
        [
            .. from column in Enumerable.Range(0, 2 * ground.ReachX / Size)
               from row in Enumerable.Range(0, 2 * ground.ReachZ / Size)
               select new GroundTile(ground, column * Size - ground.ReachX, row * Size - ground.ReachZ, [.. byTile[(column, row)]]),
        ];

        static int Index(float coordinate, int reach) => (int)(coordinate + reach) / Size;
    }

    /// <summary>The tile at its three levels of detail, finest first.</summary>
    public MeshGeometry[] Model(GroundPainter painter)
    {
        var corners = new Vertex[Size + 1, Size + 1];
        for (var x = 0; x <= Size; x++)
        {
            for (var z = 0; z <= Size; z++)
                corners[x, z] = painter.Ground(new Vector2(left + x, near + z));
        }

        var hulls = Painted(painter, prop => prop.Hull);
        return [Level(corners, 1, Painted(painter, prop => prop.Fine)), Level(corners, 2, hulls), Level(corners, 3, hulls)];
    }

    private static MeshGeometry Level(Vertex[,] corners, int stride, MeshBuilder standing)
    {
        var (mesh, cells) = (new MeshBuilder(), Size / stride);
        mesh.Append(standing, Matrix4x4.Identity);
        mesh.Surface(cells + 2, cells + 2, (u, v) =>
        {
            var (x, z) = ((int)MathF.Round(v * (cells + 2)) - 1, (int)MathF.Round(u * (cells + 2)) - 1);
            var corner = corners[Math.Clamp(x, 0, cells) * stride, Math.Clamp(z, 0, cells) * stride];
            var isHem = x < 0 || z < 0 || x > cells || z > cells;
            return isHem ? corner with { Position = corner.Position + Vector3.Down * Hem } : corner;
        });
        return mesh.Build();
    }

    private MeshBuilder Painted(GroundPainter painter, Func<Prop, MeshGeometry> modelOf)
    {
        var mesh = new MeshBuilder();
        foreach (var prop in props)
        {
            var (model, first) = (modelOf(prop), mesh.Vertices.Count);
            for (var i = 0; i < model.Positions.Length; i++)
                mesh.Add(painter.Prop(prop, model, i));
            foreach (var corners in ground.Unburied(model).Chunk(3))
                mesh.Triangle(first + corners[0], first + corners[1], first + corners[2]);
        }

        return mesh;
    }
}
