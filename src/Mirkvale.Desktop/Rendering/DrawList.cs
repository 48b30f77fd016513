using System.Runtime.InteropServices;
using Mirkvale.Desktop.Rendering.Gpu;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// Everything that one view draws, by stage: solid things from the front, see-through ones from the back.
/// </summary>
internal sealed class DrawList : IDisposable
{
    private readonly List<DrawItem> _items = [];
    private readonly List<Turn>[] _stages = [.. Enum.GetValues<DrawStage>().Select(_ => new List<Turn>())];

    public StreamBuffer<PackedInstance> Instances { get; } = new();

    public StreamBuffer<LooseVertex> Vertices { get; } = new();

    public ref readonly DrawItem this[Turn turn] => ref CollectionsMarshal.AsSpan(_items)[turn.Item];

    public void Clear()
    {
        _items.Clear();
        Instances.Clear();
        Vertices.Clear();
        foreach (var stage in _stages)
            stage.Clear();
    }

    /// <param name="look">Orders things at the same distance, so that those that look alike follow one another.</param>
    public void Add(in DrawItem item, DrawStage stage, float distance, int look = 0)
    {
        var order = stage >= DrawStage.BeyondSurface ? -distance : distance;
        _stages[(int)stage].Add(new Turn(order, look, _items.Count));
        _items.Add(item);
    }

    public void Close()
    {
        foreach (var stage in _stages)
            stage.Sort();

        // The see-through triangles made for this view are laid out in the order in which they are drawn, large
        // particles after the rest, since they may be drawn apart, so that a run of them that look alike can be drawn
        // at once.
        var items = CollectionsMarshal.AsSpan(_items);
        foreach (var large in (ReadOnlySpan<bool>)[false, true])
        {
            foreach (var stage in (ReadOnlySpan<DrawStage>)[DrawStage.BeyondSurface, DrawStage.BeforeSurface])
            {
                foreach (var turn in Turns(stage))
                {
                    ref var item = ref items[turn.Item];
                    if (item is { Mesh: null, Count: > 0 } && item.IsLargeParticles == large)
                        item = item with { First = Vertices.CopyToEnd(item.First, item.Count) };
                }
            }
        }

        Instances.Upload();
        Vertices.Upload();
    }

    public ReadOnlySpan<Turn> Turns(DrawStage stage) => CollectionsMarshal.AsSpan(_stages[(int)stage]);

    public void Dispose()
    {
        Instances.Dispose();
        Vertices.Dispose();
    }

    public readonly record struct Turn(float Order, int Look, int Item) : IComparable<Turn>
    {
        public int CompareTo(Turn other) =>
            Order != other.Order ? Order.CompareTo(other.Order)
            : Look != other.Look ? Look.CompareTo(other.Look)
            : Item - other.Item;
    }
}
