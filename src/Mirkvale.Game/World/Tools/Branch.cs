namespace Mirkvale.Game.World.Tools;

/// <summary>One cell of an <see cref="Octree"/>. It splits into eight when it gets crowded.</summary>
public sealed class Branch
{
    private const int _maxObjectsIn = 4;
    private const int _maxDivision = 8;

    private static readonly Vector3[] Octants =
        [new(-1, -1, -1), new(1, -1, -1), new(1, -1, 1), new(-1, -1, 1), new(-1, 1, -1), new(1, 1, -1), new(1, 1, 1), new(-1, 1, 1)];

    private readonly List<ObjectExample> _Objects = [];

    public Branch(Branch? parent, Bounds bounds)
    {
        (Root, Bounds) = (parent, bounds);
        CurrentDivision = parent?.CurrentDivision + 1 ?? 0;
        if (parent is null)
            Divide();
    }

    /// <summary>The parent branch; null at the top.</summary>
    public Branch? Root { get; }

    public Bounds Bounds { get; }

    /// <summary>0 at the top.</summary>
    public int CurrentDivision { get; }

    public IReadOnlyList<Branch> subBranches { get; private set; } = [];

    public bool IsDivided => subBranches.Count > 0;

    /// <summary>The objects in this branch and below it.</summary>
    public int ObjectCount { get; private set; }

    /// <summary>Files an object here or below. One that lies outside is refused, and stays with the parent.</summary>
    public bool Add(ObjectExample item)
    {
        if (Root is not null && !Bounds.Contains(item.GetPosition))
            return false;

        ObjectCount++;
        Place(item);
        return true;
    }

    /// <summary>Passes an object up until a branch, or else the top, still contains it.</summary>
    public void Remove(ObjectExample item)
    {
        _Objects.Remove(item);
        item.Branch = this;
        if (Bounds.Contains(item.GetPosition))
        {
            Place(item);
        }
        else if (Root is not null)
        {
            ObjectCount--;
            Root.Remove(item);
        }
    }

    /// <summary>Splits the branch, or each of its parts when it is split already.</summary>
    public void Divide()
    {
        foreach (var branch in subBranches)
            branch.Divide();
        if (IsDivided)
            return;

        var half = Bounds.Size / 2;
        subBranches = [.. Octants.Select(octant => new Branch(this, Bounds.Around(Bounds.Center + octant * half / 2, half)))];
        _Objects.ForEach(HandDown);
        _Objects.Clear();
    }

    private void Place(ObjectExample item)
    {
        item.Branch = this;
        if (!IsDivided && ObjectCount >= _maxObjectsIn && CurrentDivision < _maxDivision)
            Divide();

        if (IsDivided)
            HandDown(item);
        else
            _Objects.Add(item);
    }

    private void HandDown(ObjectExample item)
    {
        var offset = item.GetPosition - Bounds.Center;
        var index = Array.IndexOf(Octants, new Vector3(offset.X < 0 ? -1 : 1, offset.Y < 0 ? -1 : 1, offset.Z < 0 ? -1 : 1));
        if (!subBranches[index].Add(item))
            Log.Error($"[{CurrentDivision}] [{index}] failed check: {item} diff: {offset}");
    }
}
