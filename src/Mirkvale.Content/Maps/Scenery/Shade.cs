/*
 * Estimates how much sky and sun reach a point by stepping along rays and testing samples against
 * the terrain height and a grid of cubes touched by props. The constructor fills the grid once;
 * Sky and Sun afterwards only read it, through IsSolid. CubeAt serves both filling and testing, so
 * the two agree on the layout.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Shapes;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>How much of the sky and the sun reaches a point, found by marching through a grid of unit cubes.</summary>
internal sealed class Shade
{
    private const int Bottom = -48;
    private const int Layers = 72;
    private const int SkyRays = 10;
    private const float SunReach = 26;

    private static readonly float[] SkySteps = [0.8f, 1.6f, 2.6f, 4, 5.5f, 7.5f];

    private readonly Heightfield _ground;
    private readonly Vector3 _towardsSun;
    private readonly bool[,,] _filled;

    public Shade(Heightfield ground, IEnumerable<Prop> props, Vector3 sunDirection)
    {
        (_ground, _towardsSun) = (ground, -sunDirection.Normalized);
        _filled = new bool[2 * ground.ReachX, 2 * ground.ReachZ, Layers];
        // Props are filled in parallel without a lock: the writes only store true, so their order
        // makes no difference, and the loop ends before anything reads the grid.
        Parallel.ForEach(props, prop =>
        {
            foreach (var (a, b, c) in Facet.AllOf(prop.Fine))
                Fill(a, b, c);
        });
    }

    /// <summary>1 in the open, 0 when shut in.</summary>
    public float Sky(Vector3 point, Vector3 normal)
    {
        var (origin, open) = (point + normal * 0.8f, 0f);
        for (var ray = 0; ray < SkyRays; ray++)
        {
            var direction = Vector3.Normalize(normal * 0.7f + Sculptor.Spiral(ray) + Vector3.Up * (0.05f + 0.1f * ray));
            var step = 0;
            while (step < SkySteps.Length && !IsSolid(origin + direction * SkySteps[step]))
                step++;
            // A ray with no hit counts as 1. A blocked one earns 0.09 for each clear sample before
            // the hit, so a hit at 2.6 gives 0.18 and one at 7.5 gives 0.45.
            open += step == SkySteps.Length ? 1 : step * 0.09f;
        }

        return open / SkyRays;
    }

    /// <summary>1 in full sun, 0 in shadow.</summary>
    public float Sun(Vector3 point, Vector3 normal)
    {
        const int rays = 4;
        var lit = 0f;
        for (var ray = 0; ray < rays; ray++)
        {
            var aside = Sculptor.Around((float)ray / rays);
            var (origin, direction) = (point + normal * 0.9f + aside * 0.3f, _towardsSun + aside * 0.07f);
            var distance = 0.9f;
            while (distance < SunReach && !IsSolid(origin + direction * distance))
                distance += 0.8f;
            lit += distance < SunReach ? 0 : 1f / rays;
        }

        return lit;
    }

    private void Fill(Vector3 a, Vector3 b, Vector3 c)
    {
        // Keeps samples along both measured edges less than 2/3 of a unit apart: a longest edge of
        // 4 gives 7 steps of about 0.57.
        var steps = 1 + (int)(MathF.Max((b - a).Length(), (c - a).Length()) * 1.5f);
        for (var i = 0; i <= steps; i++)
        {
            for (var j = 0; i + j <= steps; j++)
            {
                if (CubeAt(a + ((b - a) * i + (c - a) * j) / steps) is var (x, z, y))
                    _filled[x, z, y] = true;
            }
        }
    }

    private bool IsSolid(Vector3 point) =>
        point.Y < _ground[(int)MathF.Round(point.X), (int)MathF.Round(point.Z)].Height
        || (CubeAt(point) is var (x, z, y) && _filled[x, z, y]);

    private (int X, int Z, int Y)? CubeAt(Vector3 point)
    {
        var (x, z, y) = ((int)(point.X + _ground.ReachX), (int)(point.Z + _ground.ReachZ), (int)(point.Y - Bottom));
        // The cast to uint makes a negative index huge, so one comparison checks both ends. Layers
        // span heights -48 to 24. Outside the grid the result is null, which Fill skips and
        // IsSolid takes as empty.
        return (uint)x < 2 * _ground.ReachX && (uint)z < 2 * _ground.ReachZ && (uint)y < Layers ? (x, z, y) : null;
    }
}
