/*
 * Builds a grid of reflection probes over a map of 200 by 100 and checks its layout, height,
 * render time and visibility. Build makes the quad tree first, then the map that refers to it and
 * last the grid that refers to the map. The probes are there after the first frame, so each test
 * runs one before it looks at them.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class ReflectionTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    /// <summary>
    /// A step of 20 gives 200 / 20 = 10 columns and 100 / 20 = 5 rows, the last at 9 * 20 and 4 *
    /// 20. A step of 0 is replaced by sqrt(200 * 100 / 100) = 14.142, which rounds up to 15 columns
    /// and 8 rows. Names count from the corner, not from the world's origin.
    /// </summary>
    [Theory]
    [InlineData(20, 10, 5, "p 180 80")]
    [InlineData(0, 15, 8, "p 197.9899 98.99495")]
    public void AGridCoversTheMapAndIsRenderedOnceAfterFiveSeconds(float step, int columns, int rows, string last)
    {
        var grid = Build(step, corner: new Vector2(-100, -50));
        _peer.RunFrames();

        Assert.Equal(columns * rows, grid.Probes.Count);
        Assert.Equal(("p 0 0", last), (grid.Probes[0].SceneObject.Name, grid.Probes[^1].SceneObject.Name));
        Assert.All(grid.Probes, probe => Assert.Equal(
            (grid.Step, 100f, grid.Step, 64, 2.5f), (probe.Size.X, probe.Size.Y, probe.Size.Z, probe.Resolution, probe.Intensity)));
        Assert.All(grid.Probes, probe => Assert.Equal(0, probe.Revision));
        _peer.RunSeconds(5.1f);
        Assert.All(grid.Probes, probe => Assert.Equal(1, probe.Revision));
    }

    [Fact]
    public void AProbeStandsAboveTheGroundOrAtZeroOverAHole()
    {
        new SceneObject("Ground") { Transform = { Position = new Vector3(-90, -20, -40) } }
            .Add(new BoxCollider { Size = new Vector3(20, 2, 20) });
        var grid = Build(20, corner: new Vector2(-100, -50));
        _peer.RunFrames();

        // The box is 2 high around -20, so its top is at -19 and the probe stands 10 above it.
        // Probes sit in the middle of their cells: -100 + 10 and -50 + 10.
        Assert.Equal(new Vector3(-90, -9, -40), grid.Probes[0].Transform.Position);
        Assert.Equal(new Vector3(-70, 0, -40), grid.Probes[1].Transform.Position);
    }

    [Fact]
    public void TheGridShowsAboveQualityTwoAtFirstAndAboveThreeAfterAChange()
    {
        Graphics.Quality = 3;
        var grid = Build(20, corner: Vector2.Zero);
        _peer.RunFrames();
        Assert.True(grid.SceneObject.Active);

        // The first entry assigns the quality that is already set, and still counts as a change
        // that hides the grid.
        foreach (var (quality, isShown) in new[] { (3, false), (4, true), (2, false) })
        {
            Graphics.Quality = quality;
            Assert.Equal(isShown, grid.SceneObject.Active);
        }
    }

    private static Reflectionligting Build(float step, Vector2 corner)
    {
        var root = new SceneObject("Root").Add(new MapQuadTree { _size = new Vector2(200, 100), _position = corner });
        var map = new SceneObject("Map").Add(new Map { Root = root });
        return new SceneObject("Reflections").Add(new Reflectionligting { Step = step, Intensity = 2.5f, map = map });
    }
}
