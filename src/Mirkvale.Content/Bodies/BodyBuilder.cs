using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies;

/// <summary>
/// What a plan assembles a body in. Bones, clips and landmarks are made at once; surfaces and paint are only recorded,
/// as functions that run when the body is first drawn.
/// </summary>
public sealed class BodyBuilder(string name)
{
    private readonly List<Action<Sculpture>> _parts = [];
    private readonly List<(string Name, Func<Vector3, Vector3>? Warp)> _shapes = [];
    private Bounds _bounds;

    public Skeleton Skeleton { get; } = new();

    public Atlas Atlas { get; } = new();

    /// <summary>The first is the default.</summary>
    public List<AnimationClip> Clips { get; } = [];

    public Landmarks Landmarks { get; set; } = new();

    public float Gloss { get; init; }

    public RaceTints? Races { get; set; }

    public Vector3 PortraitView { get; init; }

    public required string PortraitClip { get; init; }

    /// <summary>Makes each species' spots its own.</summary>
    public int Seed { get; } = RandomSource.SeedOf(name);

    /// <param name="sculpt">Must add the same vertices in the same order whichever blend shape is being made.</param>
    /// <param name="extremes">Points whose box holds the part.</param>
    public void AddPart(Action<Sculpture> sculpt, params IEnumerable<Vector3> extremes)
    {
        _parts.Add(sculpt);
        _bounds = extremes.Aggregate(_bounds, (bounds, point) => bounds.Including(point));
    }

    /// <summary>
    /// Adds the next blend shape: the body as its parts sculpt it while <see cref="Sculpture.Shape"/> is
    /// <paramref name="shape"/>, with every point then moved by <paramref name="warp"/>.
    /// </summary>
    public void AddShape(string shape, Func<Vector3, Vector3>? warp = null) => _shapes.Add((shape, warp));

    internal Body Build() => new()
    {
        Name = name,
        Bones = Skeleton.Bones,
        Landmarks = Landmarks,
        Clips = Clips,
        Shapes = [.. _shapes.Select(shape => shape.Name)],
        Mesh = new Mesh(name, _bounds, () => Generate(isNear: true)),
        FarMesh = new Mesh($"{name} far", _bounds, () => Generate(isNear: false)),
        Texture = Atlas.ToTexture(name),
        Gloss = Gloss,
        Races = Races,
        PortraitView = PortraitView,
        PortraitClip = PortraitClip,
    };

    private MeshGeometry Generate(bool isNear)
    {
        var rest = Sculpt(isNear, shape: null).Build();
        return rest with
        {
            BindPoses = [.. Skeleton.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))],
            BlendShapes = [.. _shapes.Select(shape => new BlendShape(shape.Name, Offsets(shape.Name, shape.Warp)))],
        };

        Vector3[] Offsets(string shape, Func<Vector3, Vector3>? warp) =>
        [
            .. Sculpt(isNear, shape).Vertices
                .Select((vertex, i) => (warp?.Invoke(vertex.Position) ?? vertex.Position) - rest.Positions[i]),
        ];
    }

    private MeshBuilder Sculpt(bool isNear, string? shape)
    {
        var sculpture = new Sculpture(new MeshBuilder(), isNear, shape);
        foreach (var part in _parts)
            part(sculpture);
        return sculpture.Mesh;
    }
}

/// <summary>
/// One making of a body's mesh: at one level of detail, and at rest or in the blend shape of that name.
/// </summary>
public sealed record Sculpture(MeshBuilder Mesh, bool IsNear, string? Shape)
{
    public int Steps(int near, int far) => IsNear ? near : far;
}
