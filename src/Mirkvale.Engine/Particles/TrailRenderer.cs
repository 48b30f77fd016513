using System.Runtime.InteropServices;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Particles;

/// <summary>A camera-facing ribbon along the way that its object has come.</summary>
public sealed class TrailRenderer : Renderer
{
    [NotCopied]
    private readonly List<TrailPoint> _points = [];

    [NotCopied]
    private Bounds _bounds;

    public TrailRenderer() => CastsShadows = false;

    /// <summary>Seconds that a point of the ribbon lasts.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>The width at the head; the ribbon tapers to nothing with age.</summary>
    public float Width { get; set; } = 0.1f;

    /// <summary>The distance between points.</summary>
    public float Spacing { get; set; } = 0.1f;

    public Gradient ColourOverLife { get; set; } = Gradient.Fading(Colour.White, 0, 0);

    /// <summary>Oldest first; the last is at the object.</summary>
    public ReadOnlySpan<TrailPoint> Points => CollectionsMarshal.AsSpan(_points);

    public override Bounds WorldBounds => _bounds;

    public override Bounds LocalBounds => default;

    public void Clear() => _points.Clear();

    protected override void OnCreated() => SceneObject.Peer.State<EffectsSystem>();

    protected override void OnDisabled() => Clear();

    internal void Advance(float seconds)
    {
        var head = Transform.DrawnPosition;
        if (_points is [.., var anchor, var last] && Vector3.Distance(anchor.Position, last.Position) < Spacing)
            _points.RemoveAt(_points.Count - 1);

        _bounds = new Bounds(head, head);
        for (var i = _points.Count - 1; i >= 0; i--)
        {
            _points[i] = PointAt(_points[i].Position, _points[i].Age + seconds);
            _bounds = _bounds.Including(_points[i].Position);
            if (_points[i].Age >= Lifetime)
                _points.RemoveAt(i);
        }

        _points.Add(PointAt(head, 0));
        _bounds = _bounds.Grown(Width);
    }

    private TrailPoint PointAt(Vector3 position, float age) =>
        new(position, age, Width * (1 - age / Lifetime), ColourOverLife.Evaluate(age / Lifetime));
}

/// <summary>A point of a trail, in world space.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Age, float Width, Colour Colour);
