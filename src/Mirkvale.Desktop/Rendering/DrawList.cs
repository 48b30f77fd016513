using System.Runtime.InteropServices;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// Everything that one view draws, by stage: solid things from the front, see-through ones from the back.
/// </summary>
internal sealed class DrawList : IDisposable
{
    /// <summary>
    /// See-through triangles of one material whose distances differ by less than this factor may be drawn together,
    /// out of their order. Each draw costs the device as much as some thousand pixels.
    /// </summary>
    private const float JoinedDepths = 1.41f;

    private static readonly DrawStage[] Stages = Enum.GetValues<DrawStage>();

    private readonly List<DrawItem> _items = [];
    private readonly List<Turn>[] _stages = [.. Stages.Select(_ => new List<Turn>())];
    private readonly List<Turn> _joined = [];
    private readonly Dictionary<(int Band, Material Material), int> _joinedAt = [];

    /// <summary>For each item, the next of its group, or -1; and, for the first of a group, its last.</summary>
    private readonly List<int> _nextJoined = [];
    private readonly List<int> _lastJoined = [];
    private LooseVertex[] _looseCopy = [];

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
        foreach (var stage in _stages)
            stage.Sort();
        JoinLoose();
        Instances.Upload();
        Vertices.Upload();
    }

    public ReadOnlySpan<Turn> Turns(DrawStage stage) => CollectionsMarshal.AsSpan(_stages[(int)stage]);

    /// <summary>
    /// Writes the loose triangles anew in the order in which they are drawn, and joins those of one see-through
    /// material at about the same distance into one draw, in the turn of the farthest.
    /// </summary>
    private void JoinLoose()
    {
        var looseCount = Vertices.Count;
        if (_looseCopy.Length < looseCount)
            _looseCopy = new LooseVertex[Vertices.Capacity];
        Vertices.Items.CopyTo(_looseCopy);
        Vertices.Clear();
        _nextJoined.Clear();
        _lastJoined.Clear();
        for (var item = 0; item < _items.Count; item++)
        {
            _nextJoined.Add(-1);
            _lastJoined.Add(item);
        }

        foreach (var stage in Stages)
        {
            var turns = _stages[(int)stage];
            if (stage >= DrawStage.BeyondSurface)
                GroupLoose(turns);
            foreach (var turn in turns)
            {
                if (_items[turn.Item].Mesh is not null)
                    continue;
                var first = Vertices.Count;
                for (var member = turn.Item; member >= 0; member = _nextJoined[member])
                    Vertices.AddRange(_looseCopy.AsSpan(_items[member].First, _items[member].Count));
                _items[turn.Item] = _items[turn.Item] with { First = first, Count = Vertices.Count - first };
            }
        }
    }

    /// <summary>Leaves in <paramref name="turns"/> the first item of each group, which links to the others.</summary>
    private void GroupLoose(List<Turn> turns)
    {
        _joined.Clear();
        _joinedAt.Clear();
        foreach (var turn in turns)
        {
            var item = _items[turn.Item];
            if (item.Mesh is not null || item.Source is { Overrides.IsEmpty: false })
            {
                _joined.Add(turn);
                continue;
            }

            var band = (int)MathF.Floor(MathF.Log(MathF.Max(-turn.Order, 1), JoinedDepths));
            if (_joinedAt.TryGetValue((band, item.Material), out var head))
            {
                _nextJoined[_lastJoined[head]] = turn.Item;
                _lastJoined[head] = turn.Item;
                continue;
            }

            _joinedAt[(band, item.Material)] = turn.Item;
            _joined.Add(turn);
        }

        turns.Clear();
        turns.AddRange(_joined);
    }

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
