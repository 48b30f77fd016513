using System.Runtime.InteropServices;
using Mirkvale.Engine.Physics.Geometry;

namespace Mirkvale.Engine.Physics.Simulation;

/// <summary>
/// Finds the shapes that may meet during a step, by keeping their boxes in order along x. The order hardly changes
/// from one step to the next, so restoring it is nearly free.
/// </summary>
internal sealed class BroadPhase
{
    private readonly List<Shape> _shapes = [];
    private readonly List<Entry> _entries = [];

    /// <summary>Pairs from different bodies, on layers that meet; the lower id comes first.</summary>
    public List<(Shape First, Shape Second)> Candidates { get; } = [];

    /// <summary>A shape drops out by itself once it has no partners.</summary>
    public void Add(Shape shape)
    {
        if (shape.IsInBroadPhase)
            return;

        shape.IsInBroadPhase = true;
        _entries.Add(new Entry { Shape = _shapes.Count });
        _shapes.Add(shape);
    }

    public void Search(float dt)
    {
        DropLeavers();
        var entries = CollectionsMarshal.AsSpan(_entries);
        for (var i = 0; i < entries.Length; i++)
        {
            var entry = Measure(entries[i].Shape, dt);
            var place = i;
            for (; place > 0 && entries[place - 1].Reach.Min.X > entry.Reach.Min.X; place--)
                entries[place] = entries[place - 1];
            entries[place] = entry;
        }

        Candidates.Clear();
        for (var i = 0; i < entries.Length; i++)
            PairUp(entries[i], entries[(i + 1)..]);
    }

    private void PairUp(Entry entry, ReadOnlySpan<Entry> later)
    {
        foreach (ref readonly var other in later)
        {
            if (other.Reach.Min.X > entry.Reach.Max.X)
                return;
            if (!entry.Reach.Intersects(other.Reach) || (entry.Partners & other.LayerBit) == 0)
                continue;

            var (a, b) = (_shapes[entry.Shape], _shapes[other.Shape]);
            if (a.Body != b.Body)
                Candidates.Add(a.Id < b.Id ? (a, b) : (b, a));
        }
    }

    private Entry Measure(int index, float dt)
    {
        var shape = _shapes[index].Fresh();
        (shape.IsStirring, shape.IsDisturbed) = (shape.IsDisturbed || shape.Body is { IsAwake: true }, false);
        var motion = shape.Body?.Velocity * dt ?? Vector3.Zero;
        return new Entry
        {
            Shape = index,
            Reach = shape.Body is null || shape.Collider.IsTrigger
                ? shape.Bounds
                : ContactFinder.RegionOf(shape.Bounds, motion, shape.Convex.Radius),
            LayerBit = shape.IsDetectable ? 1 << shape.Layer!.Value : 0,
            Partners = shape.IsDetectable ? shape.Partners.Bits : 0,
        };
    }

    private void DropLeavers()
    {
        if (!_shapes.Exists(static shape => shape.Partners.Bits == 0))
            return;

        // Renumbering in the entries' order keeps them sorted.
        var count = _shapes.Count;
        foreach (var entry in _entries)
        {
            var shape = _shapes[entry.Shape];
            (shape.IsInBroadPhase, shape.IsStirring) = (shape.Partners.Bits != 0, true);
            if (shape.IsInBroadPhase)
                _shapes.Add(shape);
        }

        _shapes.RemoveRange(0, count);
        _entries.Clear();
        for (var i = 0; i < _shapes.Count; i++)
            _entries.Add(new Entry { Shape = i });
    }

    /// <summary>Holds an index in place of a reference, which makes it cheap to shuffle.</summary>
    private struct Entry
    {
        public Bounds Reach;
        public int LayerBit;
        public int Partners;
        public int Shape;
    }
}
