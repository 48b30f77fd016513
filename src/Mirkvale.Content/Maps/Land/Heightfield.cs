using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Land;

/// <summary>The ground, sampled at every whole coordinate of the arena and of the country around it.</summary>
internal sealed class Heightfield
{
    /// <summary>The side of the squares in which the ground is drawn; the field is a whole number of them.</summary>
    public const int TileSize = 24;

    private const float LeastSurroundings = 34;

    private readonly GroundSample[,] _samples;

    public Heightfield(Landform landform, Vector2 arenaSize)
    {
        (ReachX, ReachZ) = (Reach(arenaSize.X), Reach(arenaSize.Y));
        _samples = new GroundSample[2 * ReachX + 1, 2 * ReachZ + 1];
        Parallel.For(-ReachX, ReachX + 1, x =>
        {
            for (var z = -ReachZ; z <= ReachZ; z++)
                _samples[x + ReachX, z + ReachZ] = landform.At(new Vector2(x, z));
        });

        static int Reach(float side) => (int)MathF.Ceiling((side + 2 * LeastSurroundings) / TileSize) * TileSize / 2;
    }

    /// <summary>The field runs this far from the origin, both ways.</summary>
    public int ReachX { get; }

    public int ReachZ { get; }

    public Vector2 Size => new Vector2(ReachX, ReachZ) * 2;

    public GroundSample this[int x, int z] =>
        _samples[Math.Clamp(x, -ReachX, ReachX) + ReachX, Math.Clamp(z, -ReachZ, ReachZ) + ReachZ];

    public Vector3 Corner(int x, int z) => new(x, this[x, z].Height, z);

    /// <summary>
    /// On the very triangles that are drawn and collided with: each cell is split from (0, 0) to (1, 1).
    /// </summary>
    public GroundSample At(Vector2 place)
    {
        var (x, z) = ((int)MathF.Floor(place.X), (int)MathF.Floor(place.Y));
        var (u, v) = (place.X - x, place.Y - z);
        var blend = Weighted(this[x, z], 1 - MathF.Max(u, v))
            + Weighted(u > v ? this[x + 1, z] : this[x, z + 1], MathF.Abs(u - v))
            + Weighted(this[x + 1, z + 1], MathF.Min(u, v));
        return new GroundSample(blend.X, blend.Y, blend.Z);

        static Vector3 Weighted(GroundSample sample, float weight) =>
            new Vector3(sample.Height, sample.Rockiness, sample.OffLane) * weight;
    }

    /// <summary>No ground within the radius is higher than this.</summary>
    public float HighestAround(Vector2 place, float radius)
    {
        var highest = float.MinValue;
        for (var x = (int)MathF.Floor(place.X - radius); x < place.X + radius + 1; x++)
        {
            for (var z = (int)MathF.Floor(place.Y - radius); z < place.Y + radius + 1; z++)
                highest = MathF.Max(highest, this[x, z].Height);
        }

        return highest;
    }

    public Vector3 PointAt(Vector2 place) => place.AtHeight(At(place).Height);

    /// <summary>The indices of a model's triangles, less those that lie well under the ground.</summary>
    public IEnumerable<int> Unburied(MeshGeometry model) => model.Indices.Chunk(3)
        .Where(corners => corners.Select(i => model.Positions[i]).Any(point => point.Y > At(point.Place).Height - 0.5f))
        .SelectMany(corners => corners);

    public Vector3 NormalAt(Vector2 place) => Vector3.Normalize(new Vector3(
        At(place - Vector2.UnitX).Height - At(place + Vector2.UnitX).Height,
        2,
        At(place - Vector2.UnitY).Height - At(place + Vector2.UnitY).Height));
}
