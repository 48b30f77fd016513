/*
 * Cuts the ground into square tiles and models each at three levels of detail, with its props
 * merged in. Cover gives each prop to the tile under the centre of its bounds, so a prop may jut
 * out over a neighbour. Model paints the corners once, and each level picks every first, second or
 * third of them. Bounds are known from the start, without any painting.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>A square of the ground, with the props that stand on it, as meshes in world space.</summary>
internal sealed class GroundTile(Heightfield ground, int left, int near, Prop[] props)
{
    public const int Levels = 3;

    /// <summary>How far the hem that hides cracks between levels of detail hangs down.</summary>
    private const float Hem = 1.5f;

    private const int Size = Heightfield.TileSize;

    public string Name => $"Ground {left} {near}";

    /// <summary>
    /// Takes in whole props, even where they overhang the tile, and grows by the hem so that the
    /// skirt stays inside.
    /// </summary>
    public Bounds Bounds { get; } = Bounds.Of(
    [
        .. from x in Enumerable.Range(left, Size + 1)
           from z in Enumerable.Range(near, Size + 1)
           select ground.Corner(x, z),
        .. props.SelectMany(prop => new[] { prop.Bounds.Min, prop.Bounds.Max }),
    ]).Grown(Hem);

    public static GroundTile[] Cover(Heightfield ground, IEnumerable<Prop> props)
    {
        // A tile without props gets an empty group from the lookup. A centre below the first edge
        // would make Last throw; one past the far side falls to the last tile.
        var byTile = props.ToLookup(prop => CornerOf(prop.Bounds.Center));
        return
        [
            .. from x in Edges(ground.ReachX)
               from z in Edges(ground.ReachZ)
               select new GroundTile(ground, x, z, [.. byTile[(x, z)]]),
        ];

        (int, int) CornerOf(Vector3 point) =>
            (Edges(ground.ReachX).Last(x => x <= point.X), Edges(ground.ReachZ).Last(z => z <= point.Z));

        // With a reach of 32 and a size of 16 the edges are -32, -16, 0 and 16, and a prop at -3
        // belongs to -16. Twice the reach must be a multiple of the size, or a strip stays
        // uncovered.
        static IEnumerable<int> Edges(int reach) => Enumerable.Range(0, 2 * reach / Size).Select(i => i * Size - reach);
    }

    /// <summary>The tile at its levels of detail, finest first.</summary>
    public MeshGeometry[] Model(GroundPainter painter)
    {
        // One more than the cells, because neighbours each paint the corners on their shared edge.
        var corners = new Vertex[Size + 1, Size + 1];
        for (var x = 0; x <= Size; x++)
        {
            for (var z = 0; z <= Size; z++)
                corners[x, z] = painter.Ground(left + x, near + z);
        }

        var (fine, hulls) = (Painted(painter, prop => prop.Fine), Painted(painter, prop => prop.Hull));
        return [Level(corners, 1, fine), Level(corners, 2, hulls), Level(corners, 3, hulls)];
    }

    private static MeshGeometry Level(Vertex[,] corners, int stride, MeshBuilder standing)
    {
        // Size must divide evenly by each stride; at 16, a stride of 3 would stop at corner 15 and
        // leave a gap.
        var (mesh, cells) = (new MeshBuilder(), Size / stride);
        mesh.Append(standing, Matrix4x4.Identity);
        mesh.Surface(cells + 2, cells + 2, (u, v) =>
        {
            // The grid has an extra ring around it: with 4 cells the indices run from -1 to 5.
            // Those outside are clamped to the edge and lowered, which makes the skirt. Taking x
            // from v and z from u sets which way the surface faces.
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
            // Indices in a model start at 0, so they are shifted by the vertices already there:
            // after 120 of them, 5 becomes 125.
            var (model, first) = (modelOf(prop), mesh.Vertices.Count);
            for (var i = 0; i < model.Positions.Length; i++)
                mesh.Add(painter.Prop(prop, model, i));
            foreach (var corners in ground.Unburied(model).Chunk(3))
                mesh.Triangle(first + corners[0], first + corners[1], first + corners[2]);
        }

        return mesh;
    }
}
