/*
 * Builds a fin as a thin sheet with two faces, standing on a trunk's skin. The constructor settles
 * the outline and axes, measures the fin with PointAt and books one painted swatch, which both
 * sides of a pair wear. Add hands the body a callback that lays the two faces: each point is
 * RootAt plus a ray of the outline, pushed out by HalfThickness. Points are worked out for the
 * right side, and x is mirrored last.
 */
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// The surface of a <see cref="Fin"/>: u runs along its root from the leading edge, v out along a ray.
/// </summary>
internal sealed partial class FinBlade
{
    /// <summary>
    /// The trunk's half-width closes to 0 at 1, where a fluke's root would have no breadth; at 0.95
    /// it still has 87% of its section's.
    /// </summary>
    private const float TailRoot = 0.95f;

    private readonly Fin _fin;
    private readonly Trunk _trunk;
    private readonly bool _isFleshy;
    private readonly FinOutline _outline;
    private readonly Vector3 _along;
    private readonly Vector3 _away;
    private readonly int _rays;
    private readonly Swatch _swatch;

    public FinBlade(Fin fin, Trunk trunk, bool isFleshy)
    {
        (_fin, _trunk, _isFleshy, _outline) = (fin, trunk, isFleshy, FinOutline.Of(fin.Shape));
        (_along, _away) = Axes();
        // PointAt reads the outline and both axes, so they must be set before this.
        var breadth = Vector3.Distance(PointAt(0, 0.7f), PointAt(1, 0.7f));
        // A breadth of 0.5 gives 15 rays, or 7 when notched.
        _rays = Math.Clamp((int)(breadth * (fin.Notch > 0 ? 14 : 30)), 6, 20);
        var cells = fin.On != FinPlace.Hip && MathF.Max(breadth, fin.Size) > 0.25f ? 2 : 1;
        _swatch = trunk.Body.Atlas.Add(cells, cells, Paint);
    }

    public Vector3 PointAt(float u, float v, bool isFolded = false)
    {
        var ray = _outline.RayAt(u) * new Vector2(_fin.Spread, 1) * _fin.Size;
        if (isFolded)
            ray = _fin.IsTail ? ray * new Vector2(0.75f, 1.05f) : new Vector2(ray.X + ray.Y * 0.3f, ray.Y * 0.6f);

        // Rays curve back as they go out, which rounds the leading edge.
        var curved = v * float.Lerp(0.6f, 1, v);
        // The bend goes to whichever axis runs towards the rear: away for a tail, along for the
        // rest. Halfway out it gives 0.5 × 0.8 = 0.4, and at the tip the full 1.
        ray *= _fin.IsTail ? new Vector2(v, curved) : new Vector2(curved, v);
        return RootAt(u) + _along * ray.X + _away * ray.Y;
    }

    public void Add(int side, Bone? bone) => _trunk.Body.AddPart(
        sculpture =>
        {
            SculptFace(sculpture, side, bone, face: 1);
            SculptFace(sculpture, side, bone, face: -1);
        },
        from ray in Enumerable.Range(0, _outline.Spans + 1)
        select PointAt((float)ray / _outline.Spans, 1) * new Vector3(side, 1, 1));

    private (Vector3 Along, Vector3 Away) Axes()
    {
        var (sin, cos) = MathF.SinCos((_fin.Droop ?? (_fin.On == FinPlace.Chest ? 28 : 58)) * Scalar.DegToRad);
        return _fin.On switch
        {
            FinPlace.Back => (Vector3.Back, Vector3.Up),
            FinPlace.Belly => (Vector3.Back, Vector3.Down),
            FinPlace.Tail => (Vector3.Down, Vector3.Back),
            FinPlace.Fluke => (Vector3.Right, Vector3.Back),
            _ => (new Vector3(0, _isFleshy ? -0.12f : -0.45f, -1).Normalized, new Vector3(cos, -sin, 0)),
        };
    }

    private float RootAlong(float u) => _fin.IsTail ? TailRoot : float.Lerp(_fin.At.X, _fin.At.Y, u);

    private float RootHeight(float u) => _fin.On switch
    {
        FinPlace.Back or FinPlace.Fluke => 1,
        FinPlace.Belly => -1,
        FinPlace.Tail => 1 - 2 * u,
        _ => (_fin.Height ?? (_fin.On == FinPlace.Chest ? -0.3f : -0.72f)) - 0.08f * u,
    };

    /// <summary>A little under the skin, so that no gap shows.</summary>
    private Vector3 RootAt(float u)
    {
        var (profile, along) = (_trunk.Profile, RootAlong(u));
        if (!_fin.IsTail)
            return Vector3.MoveTowards(profile.Point(along, RootHeight(u)), profile.Center(along), 0.012f);

        // The product leaves only the half-depth for an upright tail and the half-width for a
        // fluke, so u runs from edge to edge, just inside the skin.
        return profile.Center(along) + _along * new Vector3(profile.Radii(along), 0) * (2 * u - 1) * 0.97f;
    }

    private void SculptFace(Sculpture sculpture, int side, Bone? bone, int face)
    {
        var isNotched = _fin.Notch > 0 && sculpture.IsDetailed;
        var isSmall = _fin.Size < 0.2f && _fin.At.Y - _fin.At.X < 0.25f;
        var columns = isNotched ? _rays * 2 : _outline.Spans * sculpture.Steps(4, 2) / (isSmall ? 4 : 2);
        var rows = sculpture.Steps(isSmall || isNotched ? 2 : _isFleshy ? 4 : 3, 1);
        var normal = Vector3.Cross(_along, _away).Normalized * face;
        sculpture.Mesh.Surface(columns, rows, (column, row) =>
        {
            // Mirroring x flips the winding and so does reversing u, so the two cancel and both
            // faces still look outwards on the left.
            var u = face == side ? column : 1 - column;
            // Columns fall by turns on a ray and in a gap, where PingPong gives 0 and 1. With a
            // Notch of 0.4 the edge stands at 1 on a ray and at 0.6 in a gap.
            var v = isNotched ? row * (1 - _fin.Notch * Scalar.PingPong(u * _rays * 2, 1)) : row;
            var point =
                PointAt(u, v, sculpture.Shape == nameof(TrunkShape.FoldedFins)) + normal * HalfThickness(u, row);
            var weights = bone?.Sharing(_trunk.WeightsAt(RootAt(u)), Scalar.Clamp01(row * 2.5f))
                ?? _trunk.WeightsAt(point);
            return new Vertex(point with { X = point.X * side }, Colour.White, _swatch.Uv(u, row), weights);
        });
    }

    private float HalfThickness(float u, float v)
    {
        // In floats the sine of π falls just below 0, and its root would be NaN. The power moves
        // the thickest place from u = 0.5 to about 0.31.
        var section = MathF.Sqrt(MathF.Max(0, MathF.Sin(MathF.PI * (_fin.IsTail ? u : MathF.Pow(u, 0.6f)))));
        return MathF.Min(_fin.Size, 0.4f) * (_isFleshy ? 0.075f : 0.04f) * section * (1 - v);
    }
}
