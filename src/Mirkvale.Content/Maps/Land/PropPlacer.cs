/*
 * Chooses where landmarks and boulders stand, then models them in parallel. Place first fills a
 * list of makers one after another, and all random numbers are drawn during that step, because the
 * makers share one random source. A maker therefore uses only values settled beforehand, and the
 * same seed and plan lead to the same props however the threads run.
 */
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Shapes;

namespace Mirkvale.Content.Maps.Land;

/// <summary>Stands a map's landmarks and boulders on its ground.</summary>
internal sealed class PropPlacer(SeascapePlan plan, Heightfield ground, int seed)
{
    private const int TriesPerPair = 40;
    private const float RoomAroundLandmarks = 6;

    private readonly RandomSource _random = new(seed);
    private readonly Colouring _rock = new(plan.Palette.Rock, plan.Palette.Rock.Shaded(1.2f));

    /// <summary>
    /// A twin stands across the origin and is turned by half a circle, so both halves of the map
    /// see it alike.
    /// </summary>
    private readonly LandmarkPlan[] _landmarks =
    [
        .. plan.Landmarks,
        .. plan.Landmarks.Where(mark => mark.Twin).Select(mark => mark with { At = -mark.At, Yaw = mark.Yaw + 180 }),
    ];

    public Prop[] Place()
    {
        List<Func<Prop>> makers = [.. _landmarks.Select(Landmark), .. Boulders()];
        // AsOrdered keeps the props in the order of their makers, landmarks first.
        return [.. makers.AsParallel().AsOrdered().Select(make => make())];
    }

    private Func<Prop> Landmark(LandmarkPlan mark, int index)
    {
        var origin = mark.At.AtHeight(mark.Height ?? ground.At(mark.At).Height);
        var placement = Transform.Compose(origin, Quaternion.Euler(0, mark.Yaw, 0), new Vector3(mark.Scale));
        return () => new Prop(Landmarks.Shape(mark.Kind), placement, seed + index, mark.Colours ?? _rock)
        {
            Landmark = mark,
        };
    }

    private IEnumerable<Func<Prop>> Boulders()
    {
        var (pairs, size) = plan.Boulders;
        // The tries are shared by all pairs, so a crowded map ends up with fewer boulders instead
        // of looping for ever.
        for (var tries = pairs * TriesPerPair; pairs > 0 && tries > 0; tries--)
        {
            // Big boulders come first, while there is room. Of 10 pairs, the first has the full
            // size.Y, but with 5 left the blend is already down to 0.125, so most are small.
            var radius = Scalar.Blend(size.X, size.Y, MathF.Pow((float)pairs / plan.Boulders.Pairs, 3));
            var place = _random.PlaceWithin(plan.Size + new Vector2(6));
            // Both places must suit, or neither gets a boulder.
            if (!SuitsBoulder(place, radius) || !SuitsBoulder(-place, radius))
                continue;

            pairs--;
            yield return Boulder(place, radius);
            yield return Boulder(-place, radius);
        }
    }

    private bool SuitsBoulder(Vector2 place, float radius)
    {
        var (height, rockiness, offLane) = ground.At(place);
        var isSlope = ground.NormalAt(place).Y < 0.85f;
        // Beside a lane or on a slope the draw has odds of 1. Elsewhere they run from 0.15 on soft
        // floor to 0.45 on rock.
        return offLane > radius * 1.25f
            && height < 3
            && _random.Value() < (offLane < radius + 4 || isSlope ? 1 : 0.15f + 0.3f * rockiness)
            && _landmarks.All(mark => Vector2.Distance(mark.At, place) > RoomAroundLandmarks * mark.Scale + radius);
    }

    private Func<Prop> Boulder(Vector2 place, float radius)
    {
        var radii = radius * new Vector3(_random.Real(0.85f, 1.2f), _random.Real(0.6f, 1), _random.Real(0.85f, 1.2f));
        // The centre lies a fifth of the upright radius above the ground, so most of the lower
        // half is buried.
        var placement = Transform.Compose(
            ground.PointAt(place) + Vector3.Up * radii.Y * 0.2f,
            Quaternion.Euler(_random.Real(-15, 15), _random.Real(0, 360), 0),
            Vector3.One);
        // Drawn here and not inside the maker, which may run on another thread.
        var shapeSeed = _random.Integer(0, int.MaxValue);
        return () => new Prop(sculptor => sculptor.Stone(Vector3.Zero, radii), placement, shapeSeed, _rock);
    }
}
