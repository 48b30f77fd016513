/*
 * Lays reflection probes over the map in square cells and renders them together after a delay.
 * BuildGrid runs when the component is enabled and again on the first frame; each run destroys the
 * earlier probes before it places new ones through AddProbe. Changes of graphics quality switch
 * the whole object on or off, and the subscription lasts until it is destroyed.
 */
using System.Globalization;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.World;

namespace Mirkvale.Game.Presentation;

/// <summary>Covers a map with a grid of reflection probes, at the finest graphics quality.</summary>
public sealed class Reflectionligting : Component
{
    private const float BoxHeight = 100;
    private const float SoundingStart = 50;
    private const float SoundingLength = 256;
    private const float Clearance = 10;
    private const float SecondsBeforeRendering = 5;
    private const int ProbeResolution = 64;

    private static readonly LayerMask Scenery = LayerMask.Of(1, 8);

    /// <summary>The number of cells that the map's area is divided into, unless <see cref="Step"/> is set.</summary>
    public int Reflections { get; set; } = 100;

    public float Intensity { get; set; } = 1;

    /// <summary>The side of a cell; worked out from the map when it is not positive.</summary>
    public float Step { get; set; }

    public Map? map { get; set; }

    public List<ReflectionProbe> Probes { get; } = [];

    protected override void OnEnabled() => BuildGrid();

    protected override void OnFirstFrame()
    {
        BuildGrid();
        SceneObject.Active = Graphics.Quality > 2;
        Graphics.OnQualityChange += OnQualityChanged;
    }

    protected override void OnDestroyed() => Graphics.OnQualityChange -= OnQualityChanged;

    private void OnQualityChanged(int quality) => SceneObject.Active = quality > 3;

    private void BuildGrid()
    {
        // The old probes go even when there is no map to cover, so a rebuild cannot leave two
        // grids on top of each other.
        Probes.ForEach(probe => probe.SceneObject.Destroy());
        Probes.Clear();
        if (map?.Root is not { _size: { X: > 0, Y: > 0 } size } root)
            return;

        // A map of 200 by 50 with 100 reflections gives a side of sqrt(10000 / 100) = 10, so 5
        // rows of 20 probes. The result is kept in Step and used by later builds too. The negated
        // test also catches NaN.
        if (!(Step > 0))
            Step = MathF.Sqrt(size.X * size.Y / Math.Max(Reflections, 1));
        // A remainder gets a cell of its own: a depth of 55 with a side of 10 makes 6 rows, the
        // last reaching past the map's edge.
        for (var row = 0; size.Y / Step > row; row++)
        {
            for (var column = 0; size.X / Step > column; column++)
                Probes.Add(AddProbe(new Vector2(column, row) * Step, root._position));
        }

        // A rebuild within the delay cancels the earlier call, so the probes are rendered once,
        // counted from the latest build.
        CancelCalls();
        CallAfter(SecondsBeforeRendering, () => Probes.ForEach(probe => probe.Render()));
    }

    /// <param name="corner">The cell's, measured from the map's.</param>
    private ReflectionProbe AddProbe(Vector2 corner, Vector2 mapCorner)
    {
        // The invariant culture keeps the names alike whatever the decimal sign of the player's
        // language.
        var holder = SceneObject.AddChild(string.Create(CultureInfo.InvariantCulture, $"p {corner.X} {corner.Y}"));
        var middle = mapCorner + corner + new Vector2(Step / 2);
        // The map's second axis is the world's Z, so the cell's Y goes there.
        var above = new Vector3(middle.X, SoundingStart, middle.Y);
        // The ray reaches from 50 down to -206. Where it hits, the probe hangs 10 above that
        // point; where it finds nothing, it sits at height 0.
        var isOverGround = Casts.Ray(above, Vector3.Down, SoundingLength, LayerMask.All, out var ground);
        holder.Transform.Position = above with { Y = isOverGround ? ground.Point.Y + Clearance : 0 };
        return holder.Add(new ReflectionProbe
        {
            Size = new Vector3(Step, BoxHeight, Step),
            Resolution = ProbeResolution,
            Sees = Scenery,
            Intensity = Intensity,
        });
    }
}
