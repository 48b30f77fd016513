using Mirkvale.Engine.Physics.Simulation;

namespace Mirkvale.Engine.Physics;

/// <summary>A peer's simulation, and the rules for what meets what. At first every layer meets every other.</summary>
public sealed partial class PhysicsWorld
{
    internal const int LayerCount = 32;

    private readonly LayerMask[] _partners = [.. Enumerable.Repeat(LayerMask.All, LayerCount)];
    private readonly List<Shape>[] _layers = [.. Enumerable.Range(0, LayerCount).Select(_ => new List<Shape>())];
    private int _lastShapeId;

    public static PhysicsWorld Current => Peer.Current.State<PhysicsWorld>();

    public Vector3 Gravity
    {
        get;
        set
        {
            if (!value.IsFinite())
                throw new ArgumentOutOfRangeException(nameof(value), "Gravity must be finite.");

            field = value;
            _bodies.ForEach(static body => body.Wake());
        }
    } = new(0, -9.81f, 0);

    /// <summary>Holds until it is revoked or one of the two is destroyed. Does nothing when either is absent.</summary>
    public void IgnoreCollision(Collider? a, Collider? b, bool ignore = true)
    {
        if (!a.Exists() || !b.Exists() || a == b)
            return;

        a.Shape.Ignore(b.Shape, ignore);
        b.Shape.Ignore(a.Shape, ignore);
    }

    public void IgnoreLayers(int a, int b, bool ignore = true)
    {
        SetPartner(a, b, !ignore);
        SetPartner(b, a, !ignore);
    }

    /// <summary>
    /// Makes a layer meet nothing. Its colliders then cost no time and weigh nothing; only casts find them.
    /// </summary>
    public void IsolateLayer(int layer)
    {
        for (var other = 0; other < LayerCount; other++)
            IgnoreLayers(layer, other);
    }

    internal static PhysicsWorld Of(Component component) => component.SceneObject.Peer.State<PhysicsWorld>();

    internal List<Shape> ShapesOn(int layer) => _layers[layer];

    /// <summary>
    /// Brings a shape's layer and body up to date, or takes it out when its collider has stopped running.
    /// </summary>
    internal void File(Shape shape)
    {
        var collider = shape.Collider;
        int? layer = collider.IsRunning ? collider.SceneObject.Layer : null;
        if (shape.Id == 0)
            shape.Id = ++_lastShapeId;
        if (layer != shape.Layer)
        {
            if (shape.Layer is { } old)
                _layers[old].Remove(shape);
            if (layer is { } now)
                _layers[now].Add(shape);
            shape.Layer = layer;
        }

        shape.Partners = layer is null ? default : _partners[layer.Value];
        shape.AttachTo(layer is null ? null : Body.AtOrAbove(collider.Transform));
        if (shape.Partners.Bits != 0)
            _broadPhase.Add(shape);
    }

    private void SetPartner(int layer, int other, bool meets)
    {
        var rest = _partners[layer].Bits & ~(1 << other);
        _partners[layer] = new LayerMask(meets ? rest | (1 << other) : rest);
        foreach (var shape in _layers[layer].ToArray())
            File(shape);
    }
}
