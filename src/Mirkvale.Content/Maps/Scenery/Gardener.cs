/*
 * Scatters a planting's clumps at random and turns the ones that find room into plant instances.
 * Sow picks a centre, weighs it with Fertility and tests it with FootingAt, then lets Grow place
 * each plant, which may still be refused by Claim. The random source and the taken plots are
 * shared by successive calls to Sow. A change to one planting, or to the number of random draws,
 * therefore shifts what the later ones get.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Maps.Scenery;

/// <summary>Sets a map's plants out in clumps. Those planted first have the first pick of the room.</summary>
internal sealed class Gardener(Seascape seascape, PropTops tops, Shade shade)
{
    /// <summary>
    /// Bounds the search: 10 clumps get at most 600 tries, so a planting with little suitable
    /// ground ends up with fewer clumps instead of looping forever.
    /// </summary>
    private const int TriesPerClump = 60;
    private const float Plot = 0.5f;
    /// <summary>
    /// The least upward part of a surface's normal; 0.45 is a slope of about 63 degrees.
    /// </summary>
    private const float SteepestFooting = 0.45f;

    /// <summary>Growth is lower towards the lanes, so that it frames the view along them.</summary>
    private const float TallestAtLanes = 2;

    /// <summary>
    /// Added to the full width and depth, so plants reach 6 beyond each wall.
    /// </summary>
    private static readonly Vector2 Overhang = new(12);

    private readonly RandomSource _random = new(seascape.Seed);
    private readonly HashSet<(int, int, int)> _takenPlots = [];
    private readonly Prop[] _landmarks = [.. seascape.Props.Where(prop => prop.Landmark is not null)];

    public IEnumerable<Bed> Sow(PlantingPlan planting)
    {
        var beds = planting.Colours.Select(_ => new List<MeshInstance>()).ToArray();
        for (int clumps = 0, tries = planting.Clumps * TriesPerClump; clumps < planting.Clumps && tries > 0; tries--)
        {
            var centre = AnyPlace(planting.On);
            // Both tests may draw random numbers, so their order is part of what a seed yields.
            if (_random.Value() >= Fertility(planting, centre) || FootingAt(centre, planting) is null)
                continue;

            // Colourings take turns: with 3 of them, clumps 0 to 4 go to beds 0, 1, 2, 0, 1. A
            // clump counts even if none of its plants then finds room.
            var bed = beds[clumps++ % beds.Length];
            for (var i = 0; i < planting.PerClump; i++)
            {
                // The first plant stands at the centre with a vigour of 0.25 to 1; at the rim the
                // range shrinks to 0.1 to 0.4, so clumps slope down outwards.
                var offset = i == 0 ? Vector2.Zero : _random.InsideUnitCircle();
                var vigour = _random.Real(0.25f, 1) * (1 - 0.6f * offset.Length());
                if (Grow(planting, centre + offset * planting.Spread, vigour) is { } plant)
                    bed.Add(plant);
            }
        }

        return planting.Colours.Zip(beds, (colours, plants) => new Bed(planting, colours, [.. plants]));
    }

    private static bool IsAquatic(Habitat habitat) => habitat is not (Habitat.Land or Habitat.Shore or Habitat.Surface);

    /// <summary>
    /// These limit the ground, not the plant: for Surface, which falls under the last case, the bed
    /// must lie at -1.6 or lower although the plant floats.
    /// </summary>
    private static Vector2 HeightsOf(PlantingPlan planting) => planting.Heights ?? planting.On switch
    {
        Habitat.Land => new Vector2(0.2f, float.MaxValue),
        Habitat.Shore => new Vector2(-3, 0),
        _ => new Vector2(float.MinValue, -1.6f),
    };

    private Vector2 AnyPlace(Habitat habitat)
    {
        if (habitat != Habitat.Landmark)
            return _random.PlaceWithin(habitat == Habitat.Land ? seascape.Ground.Size : seascape.Size + Overhang);

        var bounds = _random.Pick(_landmarks).Bounds;
        return bounds.Center.Place + _random.PlaceWithin(bounds.Size.Place);
    }

    /// <summary>The chance that a clump takes root.</summary>
    private float Fertility(PlantingPlan planting, Vector2 place)
    {
        var (height, rockiness, offLane) = seascape.Ground.At(place);
        var isOnProp = tops.Over(place.AtHeight(height)) is not null;
        // Adding the kind to the seed gives each kind its own beds. At patchiness 1, places where
        // the noise is under 0.52 never take; at 0 the noise has no say.
        var beds = Scalar.SmoothStep(
            0.52f, 0.64f, Noise.Plane(place.X / 19, place.Y / 19, seascape.Seed + (int)planting.Kind));
        // A meadow plant keeps further from the lanes the larger its least size: at 2 it needs
        // more than 2 of distance.
        return Scalar.Blend(1, beds, planting.Patchiness) * planting.On switch
        {
            Habitat.Sand => 1 - rockiness,
            Habitat.Verge => offLane is > -0.5f and < 2.5f ? 1 : 0,
            Habitat.Meadow => offLane > 1.5f + planting.Size.X * 0.25f ? 1 - 0.9f * rockiness : 0,
            Habitat.Rock => (isOnProp ? 1 : rockiness) * Scalar.Blend(1, 0.3f, Scalar.Progress(5, 14, offLane)),
            Habitat.Landmark => isOnProp ? 1 : 0.1f,
            Habitat.Land => Scalar.Blend(1, 0.3f, Scalar.Progress(20, 45, offLane)),
            _ => 1,
        };
    }

    private (Vector3 Point, Vector3 Normal)? FootingAt(Vector2 place, PlantingPlan planting)
    {
        var (point, normal) = (seascape.Ground.PointAt(place), seascape.Ground.NormalAt(place));
        var climbs = planting.On is Habitat.Rock or Habitat.Landmark;
        // Under an arch, climbers take the ground in three cases of ten and the top otherwise,
        // while other plants always take the ground. With no room below, only climbers may stay.
        // Each call draws afresh, so plants of one clump can end up on both levels.
        if (tops.Over(point) is { } top && !(top.HasRoomBelow && (!climbs || _random.Value() < 0.3f)))
        {
            if (!climbs || top.Prop.Landmark is { Bare: true })
                return null;
            (point, normal) = (top.Point, top.Normal);
        }
        else if (planting.On is not (Habitat.Sand or Habitat.Surface) && seascape.Ground.At(place).OffLane < -0.8f)
        {
            // Distances are negative inside a lane, so other habitats may reach 0.8 into its edge
            // but no further.
            return null;
        }

        var heights = HeightsOf(planting);
        if (point.Y < heights.X || point.Y > heights.Y)
            return null;
        // The slope test below is skipped, since the lie of the bed does not matter to what
        // floats.
        if (planting.On == Habitat.Surface)
            return (place.AtHeight(Seascape.WaterLevel), Vector3.Up);
        return normal.Y < SteepestFooting ? null : (point, normal);
    }

    private MeshInstance? Grow(PlantingPlan planting, Vector2 place, float vigour)
    {
        if (FootingAt(place, planting) is not var (point, normal))
            return null;

        var (plant, size) = (Plant.Of(planting.Kind), Scalar.Blend(planting.Size.X, planting.Size.Y, vigour));
        // Keeps the plant under water: with 10 of water above its foot it grows to 9.2 at most.
        if (IsAquatic(planting.On))
            size = MathF.Min(size, (Seascape.WaterLevel - point.Y) * 0.92f);
        // The limit is 2 at the edge of a lane and 10 at a distance of 5.
        if (planting.On is Habitat.Meadow or Habitat.Verge)
            size = MathF.Min(size, TallestAtLanes + 1.6f * MathF.Max(0, seascape.DistanceFromLanes(place)));
        // This comes last because a claim is never given back; a refusal after it would leave the
        // plots taken by nothing. Plants without a footprint neither claim nor respect plots.
        if (plant.Footprint > 0 && !Claim(point, plant.Footprint * size))
            return null;

        var up = Vector3.Blend(Vector3.Up, normal, plant.Lean);
        var rotation = Quaternion.FromTo(Vector3.Up, up) * Quaternion.Euler(0, _random.Real(0, 360), 0);
        var rooting = planting.On == Habitat.Surface ? 0 : size * 0.03f;
        return new MeshInstance(point - up * rooting, rotation, new Vector3(size), TintAt(point + up * size * 0.3f));
    }

    private Colour TintAt(Vector3 point)
    {
        // The weights add up to 1 in full light, and leave 0.55 where neither sky nor sun reaches.
        var light = 0.55f + 0.27f * shade.Sky(point, Vector3.Up) + 0.18f * shade.Sun(point, Vector3.Up);
        return new Colour(_random.Real(0.88f, 1), _random.Real(0.9f, 1), _random.Real(0.88f, 1)).Shaded(light);
    }

    private bool Claim(Vector3 point, float radius)
    {
        var x = (int)MathF.Round(point.X / Plot);
        // Storeys 4 high let plants on top of an arch share plots with those beneath it.
        var storey = (int)MathF.Round(point.Y / 4);
        var z = (int)MathF.Round(point.Z / Plot);
        // Only the plot at the centre has to be free, so the squares of two plants may overlap. A
        // radius of 1.2 reaches 2 plots and takes a square of 5 by 5.
        if (_takenPlots.Contains((x, storey, z)))
            return false;

        var reach = (int)MathF.Round(radius / Plot);
        for (var i = -reach; i <= reach; i++)
        {
            for (var j = -reach; j <= reach; j++)
                _takenPlots.Add((x + i, storey, z + j));
        }

        return true;
    }
}
