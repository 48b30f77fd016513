namespace Mirkvale.Engine.Rendering;

/// <summary>An immutable shape that any number of renderers and peers share.</summary>
public sealed class Mesh
{
    private readonly Lazy<MeshGeometry> _geometry;

    public Mesh(string name, MeshGeometry geometry)
        : this(name, Bounds.Of(geometry.Positions), () => geometry)
    {
    }

    /// <summary>A mesh that is generated when it is first drawn, and so never on a server.</summary>
    public Mesh(string name, Bounds bounds, Func<MeshGeometry> generate) =>
        (Name, Bounds, _geometry) = (name, bounds, new Lazy<MeshGeometry>(generate));

    public string Name { get; }

    public Bounds Bounds { get; }

    public MeshGeometry Geometry => _geometry.Value;

    public override string ToString() => Name;
}
