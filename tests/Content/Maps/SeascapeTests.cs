/*
 * Builds seascapes directly, without a match, and checks that their ground, walls, sites, meshes,
 * sun and chart agree with what the seascape says of itself. HeightAt, GroundAt and IsOpenWater
 * give the stated answers, and physics casts give the built ones. WalkFrom floods outwards from a
 * site in steps of one unit and returns the places that a walker can reach, which the site and
 * shore tests then search. Tests that build a seascape open a TestPeer first; the chart test needs
 * neither.
 */
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Content.Maps;

public sealed class SeascapeTests
{
    /// <summary>
    /// The greatest change of height, up or down, over one step of one unit: 0.7 passes and 0.75
    /// does not.
    /// </summary>
    private const float SteepestWalk = 0.7f;
    private const float WalkerRadius = 0.9f;

    /// <summary>
    /// Passed to every ray and overlap here, so a collider outside this mask goes unnoticed.
    /// </summary>
    private static readonly LayerMask Ground = LayerMask.Of(8);
    private static readonly Vector2[] Compass = [Vector2.UnitX, Vector2.UnitY, -Vector2.UnitX, -Vector2.UnitY];

    public static TheoryData<string> Maps => [.. Seascape.Names];

    [Theory]
    [MemberData(nameof(Maps))]
    public void AServerGetsSolidGroundAtTheStatedHeightsAndWallsButNothingToDraw(string name)
    {
        using var server = new TestPeer(headless: true);
        var seascape = Seascape.Of(name);
        Assert.Empty(seascape.Build().GetAllInChildren<Renderer>());

        // The fixed seed gives the same 500 places in each run, so a failure can be repeated.
        var (random, agreed) = (new RandomSource(1), 0);
        for (var i = 0; i < 500; i++)
        {
            var floor = seascape.GroundAt(random.PlaceWithin(seascape.Size));
            var swimmer = floor + Vector3.Up * 3;
            // An implication: where the seascape calls the water open, physics must find it clear.
            // The reverse is not asked, so IsOpenWater may be the more cautious of the two.
            Assert.True(!seascape.IsOpenWater(swimmer, 1) || IsClear(swimmer, 1));
            // Starts 0.2 above the stated floor, so as not to begin inside it, and reaches 0.8
            // below it.
            Assert.True(Casts.Ray(floor + Vector3.Up * 0.2f, Vector3.Down, 1, Ground, out var hit));
            agreed += MathF.Abs(floor.Y - hit.Point.Y) < 0.01f ? 1 : 0;
        }

        // The few others meet the foot of a boulder first.
        Assert.InRange(agreed, 480, 500);
        foreach (var outward in Compass)
        {
            // Runs level from 60 above the centre, over the ground. The product with Size keeps
            // one axis, so a map 200 wide must have its wall 100 away.
            Assert.True(Casts.Ray(Vector3.Up * 60, outward.AtHeight(0), 200, Ground, out var wall));
            Assert.Equal((outward * seascape.Size).Length() / 2, wall.Distance, 0.01f);
        }
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void SitesAreLevelClearAndFairAndAWalkerReachesThemAll(string name)
    {
        using var server = new TestPeer(headless: true);
        var seascape = Seascape.Of(name);
        seascape.Build();
        // Ordered from base to base, so that the reversed array pairs red with blue, the first
        // flag with the last, and the middle flag with itself.
        Site[] sites = [seascape.RedBase, .. seascape.Flags, seascape.BlueBase];
        var reached = WalkFrom(seascape, seascape.RedBase);

        Assert.Equal(5, sites.Length);
        foreach (var (site, twin) in sites.Zip(Enumerable.Reverse(sites)))
        {
            // The middle flag is its own twin, so this also requires it to stand at the origin,
            // the one place equal to its own negative.
            Assert.Equal(site.Centre.Place, -twin.Centre.Place);
            Assert.Equal(site.Centre.Y, twin.Centre.Y, 0.5f);
            // The set holds only places that lie whole steps from the red base, so a centre off
            // that grid would not be found even on clear ground.
            Assert.Contains(site.Centre.Place, reached);
            Assert.True(seascape.IsOpenWater(site.Centre + Vector3.Up * 3, 2.5f), $"{site.Name} is obstructed");
            Assert.All(
                Compass, way => Assert.Equal(site.Centre.Y, seascape.HeightAt(site.Centre.Place + way * 6), 0.6f));
        }
    }

    [Fact]
    public void TheColdSeaHasAShoreThatCanBeWalkedUp()
    {
        using var server = new TestPeer(headless: true);
        var seascape = Seascape.Of("SeaMap");
        seascape.Build();

        Assert.Contains(WalkFrom(seascape, seascape.Flags[1]), place => seascape.HeightAt(place) > 2);
    }

    [Theory]
    [MemberData(nameof(Maps))]
    public void EveryMeshIsSoundAndEveryPlantingTakesRoot(string name)
    {
        // Not headless, because a headless build has no renderers and the loop would then pass
        // without checking anything.
        using var client = new TestPeer();

        foreach (var renderer in Seascape.Of(name).Build().GetAllInChildren<MeshRenderer>())
        {
            foreach (var mesh in renderer.DetailLevels.Select(level => level.Mesh).Append(renderer.Mesh!))
            {
                Assert.True(mesh.Geometry.TriangleCount > 0, $"{mesh} is empty");
                // A NaN or infinite coordinate makes the length so too, which lets one test cover
                // all three.
                Assert.True(mesh.Geometry.Positions.All(point => float.IsFinite(point.Length())), $"{mesh}");
            }

            Assert.False(renderer is InstancedRenderer { Instances.Items.IsEmpty: true }, $"no {renderer.Mesh} grows");
        }
    }

    [Fact]
    public void TheSunCastsShadowsOnlyWhenThePlayerWantsThemAndTheQualityAllows()
    {
        using var client = new TestPeer();
        var sun = Seascape.Of("Alpha map").Build().GetInChildren<Light>()!;
        client.RunFrames();
        Assert.False(sun.CastsShadows);

        Graphics.Set(Graphics.Setting.SUNSHAFTS, 1);
        Assert.True(sun.CastsShadows);
        Graphics.Quality = 1;
        // At quality 1 the sun's whole object goes inactive, which is why this reads Active and
        // not CastsShadows.
        Assert.False(sun.SceneObject.Active);
    }

    [Fact]
    public void TheChartShowsLandAndWaterWhereTheyAre()
    {
        var seascape = Seascape.Of("SeaMap");

        Assert.True(RedAt(new Vector3(62, 0, 62)) > 200, "snow");
        Assert.True(RedAt(new Vector3(-55, 0, 55)) < 160, "water");
        Assert.True(seascape.ToChart(new Vector3(62, 0, 62)) is { X: > 0.9f, Y: < 0.1f });

        byte RedAt(Vector3 point)
        {
            var pixel = seascape.ToChart(point) * seascape.Chart.Width;
            // Four bytes a pixel with red first, in rows of Width: pixel (3, 2) of a chart 100
            // wide starts at byte (2 * 100 + 3) * 4 = 812. Width scales both axes, which takes the
            // chart to be square.
            return seascape.Chart.Pixels[((int)pixel.Y * seascape.Chart.Width + (int)pixel.X) * 4];
        }
    }

    private static bool IsClear(Vector3 centre, float radius)
    {
        List<Collider> touched = [];
        Casts.OverlapSphere(centre, radius, Ground, touched);
        return touched.Count == 0;
    }

    /// <summary>
    /// Every whole place that can be reached along the lanes, up gentle slopes and past all that is solid.
    /// </summary>
    private static HashSet<Vector2> WalkFrom(Seascape seascape, Site start)
    {
        HashSet<Vector2> reached = [start.Centre.Place];
        var frontier = new Queue<Vector2>(reached);
        while (frontier.TryDequeue(out var here))
        {
            foreach (var next in Compass.Select(way => here + way).Where(next => !reached.Contains(next)))
            {
                var rise = MathF.Abs(seascape.HeightAt(next) - seascape.HeightAt(here));
                if (seascape.DistanceFromLanes(next) > 0 || rise > SteepestWalk)
                    continue;

                // The sphere's centre is 1.5 * 0.9 = 1.35 above the ground and its underside 0.45,
                // so the ground itself and low bumps do not block it.
                var body = seascape.GroundAt(next) + Vector3.Up * 1.5f * WalkerRadius;
                // Only clear places are recorded, so a blocked one may be tried again from another
                // neighbour. Add refuses a place already held, which keeps any place from being
                // queued twice.
                if (IsClear(body, WalkerRadius) && reached.Add(next))
                    frontier.Enqueue(next);
            }
        }

        return reached;
    }
}
