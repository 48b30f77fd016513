/*
 * Works out the height, rockiness and lane distance of the ground at one place at a time, straight
 * from the plan and a seed. At begins with the levelled floor, adds outcrops away from lanes and
 * clearings, raises the rim towards the edge of the basin, then cuts ledges into what is rocky.
 * Mirrored noise makes the swell, the outcrops and the basin's outline match across the origin,
 * while plain Detail lets the two halves differ.
 */
using Mirkvale.Content.Maps.Plans;

namespace Mirkvale.Content.Maps.Land;

/// <summary>The ground that a plan describes, worked out for any place.</summary>
internal sealed class Landform(SeascapePlan plan, Routes lanes, int seed)
{
    private const float CornerRadius = 26;

    /// <summary>How far the rim of an open basin may jut into it.</summary>
    private const float Headlands = 11;

    /// <summary>The distance over which a level clearing gives way to the rolling floor.</summary>
    private const float ClearingApron = 14;

    private readonly GroundPlan _ground = plan.Ground;
    private readonly SitePlan[] _sites = [.. plan.Layout.Sites];
    private readonly Routes _channels = new(plan.Ground.Channels);

    public GroundSample At(Vector2 place)
    {
        var offLane = DistanceFromOpenGround(place);
        // The noise is only subtracted, so rock can draw back from a lane but never creep into
        // one.
        var raggedOffLane = offLane - 1.5f * MathF.Abs(Detail(place / 5, 1));
        var outcrop = Scalar.SmoothStep(0, 6, raggedOffLane)
            * Scalar.SmoothStep(-0.22f, 0.22f, Mirrored(place / 17, 2) + _ground.Outcrops - 0.5f);
        var floor = LevelledFloor(place);
        var height = floor + outcrop * _ground.Relief * (0.75f + 0.7f * Mirrored(place / 13, 3));

        var outside = DistanceOutsideBasin(place) + 3 * MathF.Abs(Mirrored(place / 11, 4));
        // The rim starts to rise RimWidth before the basin's edge and is complete 1 beyond it. The
        // second factor holds it at nothing on lanes and clearings, so they stay open where they
        // run through it.
        var rim = Scalar.SmoothStep(-_ground.RimWidth, 1, outside) * Scalar.SmoothStep(0, 7, raggedOffLane);
        // Taking the greater height means that the rim never cuts down an outcrop taller than
        // itself.
        height = Scalar.Blend(height, MathF.Max(height, RimTop(place, outside)), rim);

        var rockiness = MathF.Max(Scalar.SmoothStep(0.03f, 0.4f, outcrop), Scalar.SmoothStep(0.02f, 0.2f, rim));
        // Ledges and roughness weaken as rock gets higher: full at a height of -3, 0.3 of that at
        // 0.
        var wear = rockiness * Scalar.Blend(1, 0.3f, Scalar.Progress(-3, 0, height));
        height = Scalar.Blend(height, Terraced(height, place), wear * 0.75f) + wear * 0.9f * Detail(place / 4.3f, 5);
        return new GroundSample(height, rockiness, offLane);
    }

    private float DistanceFromOpenGround(Vector2 place)
    {
        var distance = lanes.DistanceTo(place);
        foreach (var site in _sites)
            distance = MathF.Min(distance, Vector2.Distance(place, site.At) - site.Radius);
        return distance;
    }

    private float LevelledFloor(Vector2 place)
    {
        var height = Floor(place);
        foreach (var site in _sites)
        {
            var beyond = Vector2.Distance(place, site.At) - site.Radius;
            // For a site of radius 10, the ground is level up to 8 from its centre, half levelled
            // at 16 and rolling again from 24.
            if (beyond < ClearingApron)
                height = Scalar.Blend(Floor(site.At), height, Scalar.SmoothStep(-2, ClearingApron, beyond));
        }

        return height + 0.22f * Detail(place / 6, 6);
    }

    private float Floor(Vector2 place)
    {
        var height = _ground.Floor + _ground.Swell * Mirrored(place / 42, 7);
        foreach (var (at, radius, rise) in _ground.Mounds)
        {
            // Only the nearer of the mound and its twin counts, so a mound at the origin isn't
            // raised twice.
            var distance = MathF.Min(Vector2.Distance(place, at), Vector2.Distance(place, -at));
            height += rise * (1 - Scalar.SmoothStep(0, radius, distance));
        }

        return height;
    }

    /// <summary>
    /// A signed distance to a rectangle with rounded corners. With a size of 200 by 100, the place
    /// (100, 0) gives a corner of (26, -24) and so 0, right on the wall. Far inside, the walls give
    /// no less than -CornerRadius, so a RimWidth above 26 would lift the middle of the map too.
    /// </summary>
    private float DistanceOutsideBasin(Vector2 place)
    {
        var corner = Vector2.Abs(place) - plan.Size / 2 + new Vector2(CornerRadius);
        var outsideWalls = Vector2.Max(corner, Vector2.Zero).Length() - CornerRadius;
        // Where there are channels, the greater distance wins, so the basin is only what lies
        // within both a channel and the walls.
        return _channels.All.Length == 0
            ? outsideWalls + Headlands * MathF.Abs(Mirrored(place / 34, 11))
            : MathF.Max(outsideWalls, _channels.DistanceTo(place));
    }

    private float RimTop(Vector2 place, float outside)
    {
        var hilliness = Scalar.Clamp01(0.5f + 1.1f * Detail(place / 31, 8));
        return _ground.RimHeight + Detail(place / 12, 9)
            + _ground.Hills * hilliness * Scalar.SmoothStep(-2, 26, outside);
    }

    /// <summary>
    /// Flattens height into steps that are Ledges high, which must not be zero. With Ledges of 2
    /// and no tilt, 2.3 becomes 2, 3 stays 3 and 3.8 becomes 4. The tilt is added before rounding
    /// and taken off after, so the steps wander up and down without shifting the ground as a whole.
    /// </summary>
    private float Terraced(float height, Vector2 place)
    {
        var tilt = 0.8f * Detail(place / 14, 10);
        var level = height / _ground.Ledges + tilt;
        var ledge = MathF.Floor(level);
        return (ledge + Scalar.SmoothStep(0.2f, 0.8f, level - ledge) - tilt) * _ground.Ledges;
    }

    /// <summary>Noise that is the same at a place and across the origin from it.</summary>
    private float Mirrored(Vector2 place, int layer) => Detail(place, layer) + Detail(-place, layer);

    /// <summary>
    /// Each use has its own layer, since two uses with the same layer would draw from the same
    /// pattern.
    /// </summary>
    private float Detail(Vector2 place, int layer) =>
        Noise.Fractal(new Vector3(place + new Vector2(17.3f, 5.7f), 0), 2, seed + layer);
}

/// <param name="Rockiness">From soft floor at 0 to outcrop or rim at 1.</param>
/// <param name="OffLane">The distance to the nearest lane or clearing; negative inside one.</param>
internal readonly record struct GroundSample(float Height, float Rockiness, float OffLane);
