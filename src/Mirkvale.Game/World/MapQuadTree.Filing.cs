using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

// Movable things below the tree are kept in the list of the leaf that they are in.
public sealed partial class MapQuadTree
{
    [NotCopied]
    private readonly List<ActiveThing> _objects = [];

    /// <summary>On the root: the leaf that lists each thing.</summary>
    private readonly Dictionary<ActiveThing, MapQuadTree> _filedIn = [];

    public int AmountOfObjects { get; set; }

    /// <summary>The things of this leaf and the eight around it; for a larger cell, those that any of its leaves sees.</summary>
    public List<ActiveThing> ObjectsVisible => IsDivided
        ? [.. children.SelectMany(child => child.ObjectsVisible).Distinct()]
        : [.. new[] { this, North, NorthEast, East, SouthEast, South, SouthWest, West, NorthWest }
            .SelectMany(cell => cell?._objects ?? [])];

    /// <summary>Adds to the count of this cell and of every cell above it.</summary>
    public void AmountOfObjectsChange(int change)
    {
        AmountOfObjects += change;
        parent?.AmountOfObjectsChange(change);
    }

    private IEnumerator<Wait> KeepFiling()
    {
        while (parent is null || !IsDivided)
        {
            yield return Wait.RealSeconds(0.3f + Rng.Real(0, 0.2f));
            yield return Wait.EndOfFrame;
            _refreshObjects();
        }
    }

    private void _refreshObjects()
    {
        if (parent is null)
            FileOwnChildren();

        for (var i = 0; i < _objects.Count; i++)
        {
            var thing = _objects[i];
            if (!thing.Exists())
            {
                Unfile(thing);
                i--;
            }
            else if (thing.Enabled && !Contains(PlaceOf(thing.Position)) && File(thing) is { } leaf)
            {
                thing.Transform.SetParent(leaf.Transform);
                i--;
            }
        }
    }

    private void FileOwnChildren()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Get<ActiveThing>() is { IsSuperStatic: false, Enabled: true } thing)
                File(thing);
        }
    }

    /// <summary>Lists a thing in the leaf that it is in, or destroys it when it has left the map.</summary>
    private MapQuadTree? File(ActiveThing thing)
    {
        if (Root.GetTreeFor(thing.Position.X, thing.Position.Z) is not { } leaf)
        {
            thing.SceneObject.Destroy();
            return null;
        }

        Unfile(thing);
        Root._filedIn[thing] = leaf;
        leaf._objects.Add(thing);
        leaf.AmountOfObjects++;
        return leaf;
    }

    private void Unfile(ActiveThing thing)
    {
        if (Root._filedIn.Remove(thing, out var leaf) && leaf._objects.Remove(thing))
            leaf.AmountOfObjects--;
    }
}
