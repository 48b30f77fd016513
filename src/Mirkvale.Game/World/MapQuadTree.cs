namespace Mirkvale.Game.World;

/// <summary>
/// One cell of a map, on an object of its own. Its coordinates are the world's x and z; the lower edges belong to it
/// and the upper ones to the next cell.
/// </summary>
public sealed partial class MapQuadTree : Component
{
    private const int MostDivisions = 10;

    /// <summary>The cell's extent.</summary>
    public Vector2 _size { get; set; }

    /// <summary>The cell's lower corner.</summary>
    public Vector2 _position { get; set; }

    /// <summary>The number of levels below this cell.</summary>
    public int _divisions { get; set => field = Math.Min(value, MostDivisions); }

    public MapQuadTree? parent { get; private set; }

    public MapQuadTree[] children { get; private set; } = [];

    public MapQuadTree Root => parent?.Root ?? this;

    public bool IsDivided => _divisions > 0;

    public MapQuadTree? North => Neighbour(0, 1);

    public MapQuadTree? NorthEast => Neighbour(1, 1);

    public MapQuadTree? East => Neighbour(1, 0);

    public MapQuadTree? SouthEast => Neighbour(1, -1);

    public MapQuadTree? South => Neighbour(0, -1);

    public MapQuadTree? SouthWest => Neighbour(-1, -1);

    public MapQuadTree? West => Neighbour(-1, 0);

    public MapQuadTree? NorthWest => Neighbour(-1, 1);

    /// <summary>The cell at or below this one that holds a point and has that many levels below it: a leaf by default.</summary>
    public MapQuadTree? GetTreeFor(float x, float z, int division = 0)
    {
        if (!Contains(new Vector2(x, z)))
            return null;
        if (_divisions == division)
            return this;

        foreach (var child in children)
        {
            if (child.GetTreeFor(x, z, division) is { } cell)
                return cell;
        }

        return null;
    }

    /// <summary>Makes the cells below this one. For a scene that is being built.</summary>
    public void Build()
    {
        if (SceneObject.IsActiveInHierarchy)
            throw new InvalidOperationException("Error trying to rebuild while playing.");

        parent = Transform.Parent?.SceneObject.Get<MapQuadTree>();
        if (parent is not null)
            (_size, _divisions) = (parent._size / 2, parent._divisions - 1);
        if (!IsDivided)
            return;

        foreach (var thing in SceneObject.GetAllInChildren<Thing>(includeInactive: true))
            thing.Transform.SetParent(Root.Transform);
        foreach (var old in children)
        {
            old.SceneObject.Active = false;
            old.SceneObject.Destroy();
        }

        children = [AddCell(0, 0), AddCell(1, 0), AddCell(0, 1), AddCell(1, 1)];
    }

    private static Vector2 PlaceOf(Vector3 position) => new(position.X, position.Z);

    private bool Contains(Vector2 place) =>
        Vector2.LessThanOrEqualAll(_position, place) && Vector2.LessThanAll(place, _position + _size);

    private MapQuadTree? Neighbour(int east, int north)
    {
        var middle = _position + _size * new Vector2(east + 0.5f, north + 0.5f);
        return Root.GetTreeFor(middle.X, middle.Y, _divisions);
    }

    private MapQuadTree AddCell(int east, int north)
    {
        var corner = _position + _size / 2 * new Vector2(east, north);
        var cell = SceneObject.AddChild($"{corner.X} {corner.Y}").Add(new MapQuadTree { _position = corner, farSeeing = farSeeing });
        cell.Transform.Position = new Vector3(corner.X, 0, corner.Y);
        cell.Build();
        return cell;
    }
}
