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

    public void Add(in DrawItem item, DrawStage stage, float distance)
    {
        _stages[(int)stage].Add(new Turn(stage >= DrawStage.BeyondSurface ? -distance : distance, _items.Count));
        _items.Add(item);
    }

    public void Close()
    {
        Instances.Upload();
        Vertices.Upload();
        foreach (var stage in _stages)
            stage.Sort();
    }

    public ReadOnlySpan<Turn> Turns(DrawStage stage) => CollectionsMarshal.AsSpan(_stages[(int)stage]);

    public void Dispose()
    {
        Instances.Dispose();
        Vertices.Dispose();
    }

    public readonly record struct Turn(float Order, int Item) : IComparable<Turn>
    {
        public int CompareTo(Turn other) => Order == other.Order ? Item - other.Item : Order.CompareTo(other.Order);
    }
}
