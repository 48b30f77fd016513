using System.Collections.Concurrent;
using Mirkvale.Content.Loading;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Content.Maps.Scenery;
using Mirkvale.Engine.Physics;

namespace Mirkvale.Content.Maps;

/// <summary>
/// The land, water and plants of a map, with the middle of its arena at the origin. Immutable, and the same in every
/// process. Places are (x, z) pairs.
/// </summary>
public sealed partial class Seascape
{
    public const float WaterLevel = -0.5f;

    private const string Folder = "Maps";

    private static readonly ConcurrentDictionary<string, Lazy<Seascape>> Loaded = new();

    private readonly Lazy<Garden> _garden;
    private readonly Lazy<Dressing> _dressing;
    private readonly Lazy<CollisionMesh> _solids;

    private Seascape(string name)
    {
        (Name, Seed) = (name, RandomSource.SeedOf(name));
        Plan = PlanOf(name);
        var lanes = new Routes(Plan.Layout.Lanes);
        Ground = new Heightfield(new Landform(Plan, lanes, Seed), Size);
        Props = new PropPlacer(Plan, Ground, Seed).Place();
        (RedBase, BlueBase) = (Locate(Plan.Layout.RedBase), Locate(Plan.Layout.BlueBase));
        Flags = [.. Plan.Layout.Flags.Select(Locate)];
        Lanes = [.. lanes.All.Select(lane => lane.Points.Select(GroundAt).ToArray())];
        Chart = CreateChart();
        _garden = new Lazy<Garden>(() => new Garden(this));
        _dressing = new Lazy<Dressing>(() => new Dressing(this));
        _solids = new Lazy<CollisionMesh>(ModelSolids);

        Site Locate(SitePlan site) => new(site.Name, GroundAt(site.At), site.Radius);
    }

    /// <summary>The scene names of all maps.</summary>
    public static IEnumerable<string> Names =>
        DataFiles.In(Folder).Select(path => Path.GetFileNameWithoutExtension(path));

    public string Name { get; }

    public SeascapePlan Plan { get; }

    /// <summary>The distance between the walls, along x and z.</summary>
    public Vector2 Size => Plan.Size;

    public Site RedBase { get; }

    public Site BlueBase { get; }

    /// <summary>The three sites to be fought over; the second is the middle of the arena.</summary>
    public IReadOnlyList<Site> Flags { get; }

    /// <summary>Points on the ground along the middle of each lane.</summary>
    public IReadOnlyList<IReadOnlyList<Vector3>> Lanes { get; }

    internal int Seed { get; }

    internal Heightfield Ground { get; }

    internal Prop[] Props { get; }

    internal Garden Garden => _garden.Value;

    /// <summary>Reads a map's plan without shaping its land.</summary>
    public static SeascapePlan PlanOf(string sceneName) => DataFiles.Read<SeascapePlan>($"{Folder}/{sceneName}.json");

    public static Seascape Of(string sceneName) =>
        Loaded.GetOrAdd(sceneName, name => new Lazy<Seascape>(() => new Seascape(name))).Value;

    /// <summary>The height of the ground itself, under any boulder or landmark.</summary>
    public float HeightAt(Vector2 place) => Ground.At(place).Height;

    public Vector3 GroundAt(Vector2 place) => Ground.PointAt(place);

    public Vector3 NormalAt(Vector2 place) => Ground.NormalAt(place);

    /// <summary>The distance to the nearest lane or clearing; negative inside one.</summary>
    public float DistanceFromLanes(Vector2 place) => Ground.At(place).OffLane;

    /// <summary>
    /// Whether a ball is surely in the water, inside the walls and clear of the ground and all that stands on it.
    /// </summary>
    public bool IsOpenWater(Vector3 centre, float radius) =>
        centre.Y + radius <= WaterLevel
        && Vector2.LessThanOrEqualAll(Vector2.Abs(centre.Place) + new Vector2(radius), Size / 2)
        && centre.Y - radius >= Ground.HighestAround(centre.Place, radius)
        && !Props.Any(prop => prop.Obstructs(centre, radius));
}

/// <summary>A level clearing; <paramref name="Centre"/> is on the ground.</summary>
public sealed record Site(string Name, Vector3 Centre, float Radius);
