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
    private (Func<Vector2, Colour> Paint, Action<Sculpture> Left, Action<Sculpture> Right)? _eyeballs;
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

    /// <summary>
    /// Gives the body a pair of balls, drawn apart from it and only near, that look about over the eyes in its skin.
    /// </summary>
    /// <param name="paint">Their picture, which gets coordinates in 0..1 and shifts as they look about.</param>
    /// <param name="left">Sculpts the left one, in the body's space and on its bones, like any part.</param>
    public void SetEyeballs(Func<Vector2, Colour> paint, Action<Sculpture> left, Action<Sculpture> right) =>
        _eyeballs = (paint, left, right);

    internal Body Build() => new()
    {
        Name = name,
        Bones = Skeleton.Bones,
        Landmarks = Landmarks,
        Clips = Clips,
        Shapes = [.. _shapes.Select(shape => shape.Name)],
        Mesh = new Mesh(name, _bounds, () => Generate(_parts, Fineness.Near)),
        MiddleMesh = new Mesh($"{name} middle", _bounds, () => Generate(_parts, Fineness.Middle)),
        FarMesh = new Mesh($"{name} far", _bounds, () => Generate(_parts, Fineness.Far)),
        Eyeballs = _eyeballs is var (paint, left, right)
            ? new Eyeballs(
                // The body's bounds, so that they are drawn whenever it is, wherever the head has turned.
                new Mesh($"{name} left eye", _bounds, () => Generate([left], Fineness.Near)),
                new Mesh($"{name} right eye", _bounds, () => Generate([right], Fineness.Near)),
                PaintedTexture.From($"{name} eyes", Eyeballs.Pixels, Eyeballs.Pixels, paint))
            : null,
        Texture = Atlas.ToTexture(name),
        Gloss = Gloss,
        Races = Races,
        PortraitView = PortraitView,
        PortraitClip = PortraitClip,
    };

    private MeshGeometry Generate(List<Action<Sculpture>> parts, Fineness fineness)
    {
        var rest = Sculpt(parts, fineness, shape: null).Build();
        return rest with
        {
            BindPoses = [.. Skeleton.Bones.Select(bone => Matrix4x4.CreateTranslation(-bone.Position))],
            BlendShapes = [.. _shapes.Select(shape => new BlendShape(shape.Name, Offsets(shape.Name, shape.Warp)))],
        };

        Vector3[] Offsets(string shape, Func<Vector3, Vector3>? warp) =>
        [
            .. Sculpt(parts, fineness, shape).Vertices
                .Select((vertex, i) => (warp?.Invoke(vertex.Position) ?? vertex.Position) - rest.Positions[i]),
        ];
    }

    private MeshBuilder Sculpt(List<Action<Sculpture>> parts, Fineness fineness, string? shape)
    {
        var sculpture = new Sculpture(new MeshBuilder(), fineness, shape);
        foreach (var part in parts)
            part(sculpture);
        return sculpture.Mesh;
    }
}

/// <summary>How finely a body's mesh is made, for the distance from which it is seen.</summary>
public enum Fineness
{
    Near,

    /// <summary>With the near mesh's features, on fewer steps: halfway between the near and the far count.</summary>
    Middle,

    Far,
}

/// <summary>
/// One making of a body's mesh: at one level of detail, and at rest or in the blend shape of that name.
/// </summary>
public sealed record Sculpture(MeshBuilder Mesh, Fineness Fineness, string? Shape)
{
    /// <summary>Whether small features, such as spikes, plates and notches, are made.</summary>
    public bool IsDetailed => Fineness != Fineness.Far;

    public int Steps(int near, int far) => Fineness switch
    {
        Fineness.Near => near,
        Fineness.Middle => (near + far + 1) / 2,
        _ => far,
    };
}
