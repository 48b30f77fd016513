using Mirkvale.Engine.Ui;

namespace Mirkvale.Engine.Rendering;

/// <summary>
/// The marks cast on one skinned mesh. A mark is cut from the pose of the moment, and then rides on the mesh's
/// bones, so it stays where it fell as the body bends.
/// </summary>
public sealed class DecalsMesh
{
    private readonly List<(DecalProjector Projector, List<Corner> Corners)> _marks = [];

    public DecalsMesh(DecalSheet sheet) => Sheet = sheet;

    public DecalSheet Sheet { get; }

    /// <summary>What the marks were last cast on.</summary>
    public SkinnedMeshRenderer? Skin { get; private set; }

    public int ProjectorCount => _marks.Count;

    /// <summary>How many corners the marks have; none when no mark fell on a surface.</summary>
    public int VertexCount => _marks.Sum(mark => mark.Corners.Count);

    /// <summary>Starts a mark, which <see cref="Add(SkinnedMeshRenderer)"/> then casts.</summary>
    public void AddProjector(DecalProjector projector) => _marks.Add((projector, []));

    public void RemoveProjector(DecalProjector projector)
    {
        var index = _marks.FindIndex(mark => mark.Projector == projector);
        if (index >= 0)
            _marks.RemoveAt(index);
    }

    public void ClearAll() => _marks.Clear();

    /// <summary>Casts the newest mark onto a mesh as it is posed now, cut to the projector's box.</summary>
    public void Add(SkinnedMeshRenderer skin)
    {
        if (_marks.Count == 0 || skin.Mesh is not { } mesh)
            return;

        Skin = skin;
        var (projector, corners) = _marks[^1];
        var rest = mesh.Geometry;
        var posed = skin.Bake();
        var placement = Matrix4x4.CreateFromQuaternion(projector.Rotation)
            * Matrix4x4.CreateTranslation(projector.Position);
        if (!Matrix4x4.Invert(placement, out var fromWorld))
            return;

        var toProjector = skin.Transform.Matrix * fromWorld;
        var half = projector.Size / 2;
        var facing = MathF.Cos(projector.CullingAngle * Scalar.DegToRad);
        var picture = Sheet.UvRectangles.ElementAtOrDefault(projector.UvIndex);
        Span<Vector3> seen = stackalloc Vector3[3];
        List<Cut> polygon = [], clipped = [];
        for (var i = 0; i < rest.Indices.Length; i += 3)
        {
            for (var k = 0; k < 3; k++)
                seen[k] = Vector3.Transform(posed.Positions[rest.Indices[i + k]], toProjector);
            var normal = Vector3.Cross(seen[1] - seen[0], seen[2] - seen[0]);
            if (normal == Vector3.Zero || Vector3.Normalize(normal).Y < facing || !Overlaps(seen, half))
                continue;

            polygon.Clear();
            polygon.Add(new Cut(seen[0], Vector3.UnitX));
            polygon.Add(new Cut(seen[1], Vector3.UnitY));
            polygon.Add(new Cut(seen[2], Vector3.UnitZ));
            for (var axis = 0; axis < 3 && polygon.Count >= 3; axis++)
            {
                Clip(polygon, clipped, axis, half[axis]);
                Clip(clipped, polygon, axis, -half[axis]);
            }

            for (var k = 1; k + 1 < polygon.Count; k++)
            {
                foreach (var cut in (ReadOnlySpan<Cut>)[polygon[0], polygon[k], polygon[k + 1]])
                    corners.Add(CornerOf(cut, rest, i, projector, picture, half));
            }
        }
    }

    /// <summary>The marks as one skinned mesh, on the bones of <see cref="Skin"/>.</summary>
    public Mesh? Build(bool withColours)
    {
        var count = VertexCount;
        if (count == 0 || Skin?.Mesh is not { } skin)
            return null;

        var (positions, normals, uvs) = (new Vector3[count], new Vector3[count], new Vector2[count]);
        var (weights, colours) = (new BoneWeights[count], withColours ? new Colour[count] : []);
        var at = 0;
        foreach (var corner in _marks.SelectMany(mark => mark.Corners))
        {
            (positions[at], normals[at], uvs[at], weights[at]) =
                (corner.Position, corner.Normal, corner.Uv, corner.Weights);
            if (withColours)
                colours[at] = corner.Colour;
            at++;
        }

        return new Mesh("Decals", new MeshGeometry
        {
            Positions = positions,
            Normals = normals,
            Uvs = uvs,
            Colours = colours,
            Indices = [.. Enumerable.Range(0, count)],
            Skin = skin.Geometry.Skin.Length > 0 ? weights : [],
            BindPoses = skin.Geometry.BindPoses,
        });
    }

    private static bool Overlaps(ReadOnlySpan<Vector3> triangle, Vector3 half)
    {
        var (min, max) = (Vector3.Min(Vector3.Min(triangle[0], triangle[1]), triangle[2]),
            Vector3.Max(Vector3.Max(triangle[0], triangle[1]), triangle[2]));
        return min.X <= half.X && max.X >= -half.X && min.Y <= half.Y
            && max.Y >= -half.Y && min.Z <= half.Z && max.Z >= -half.Z;
    }

    /// <summary>Keeps the part of a polygon on the inner side of the plane where the axis equals the limit.</summary>
    private static void Clip(List<Cut> from, List<Cut> to, int axis, float limit)
    {
        to.Clear();
        var keepsBelow = limit > 0;
        for (var i = 0; i < from.Count; i++)
        {
            var (a, b) = (from[i], from[(i + 1) % from.Count]);
            var (aIn, bIn) = (Inside(a, axis, limit, keepsBelow), Inside(b, axis, limit, keepsBelow));
            if (aIn)
                to.Add(a);
            if (aIn != bIn)
            {
                var share = (limit - a.Point[axis]) / (b.Point[axis] - a.Point[axis]);
                to.Add(new Cut(Vector3.Lerp(a.Point, b.Point, share), Vector3.Lerp(a.Share, b.Share, share)));
            }
        }
    }

    private static bool Inside(Cut cut, int axis, float limit, bool keepsBelow) =>
        keepsBelow ? cut.Point[axis] <= limit : cut.Point[axis] >= limit;

    private static Corner CornerOf(
        Cut cut, MeshGeometry rest, int first, DecalProjector projector, Rect picture, Vector3 half)
    {
        var (a, b, c) = (rest.Indices[first], rest.Indices[first + 1], rest.Indices[first + 2]);
        var share = cut.Share;
        var normal = Vector3.Normalize(
            rest.Normals[a] * share.X + rest.Normals[b] * share.Y + rest.Normals[c] * share.Z);
        var position = rest.Positions[a] * share.X + rest.Positions[b] * share.Y + rest.Positions[c] * share.Z;
        var nearest = share.X >= share.Y && share.X >= share.Z ? a : share.Y >= share.Z ? b : c;
        var across = new Vector2(cut.Point.X / half.X, cut.Point.Z / half.Z) * 0.5f + new Vector2(0.5f);
        return new Corner(
            position + normal * projector.MeshOffset,
            normal,
            picture.At(across),
            rest.Skin.Length > 0 ? rest.Skin[nearest] : default,
            projector.Colour);
    }

    /// <summary>A corner of a cut triangle: where it is in the projector's box, and its share of each corner.</summary>
    private readonly record struct Cut(Vector3 Point, Vector3 Share);

    private readonly record struct Corner(Vector3 Position, Vector3 Normal, Vector2 Uv, BoneWeights Weights, Colour Colour);
}
