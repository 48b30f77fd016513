namespace Mirkvale.Engine.Rendering;

/// <summary>Many copies of one mesh in one draw. Each copy is culled, and given its level of detail, by itself.</summary>
public sealed class InstancedRenderer : MeshRenderer
{
    public InstanceSet? Instances { get; set; }

    public override Bounds LocalBounds => Instances?.Bounds ?? default;
}

/// <summary>Immutable placements in the renderer's space, worked out when they are first drawn.</summary>
public sealed class InstanceSet(Bounds bounds, Func<MeshInstance[]> place)
{
    private readonly Lazy<MeshInstance[]> _items = new(place);

    /// <summary>Holds every copy whole.</summary>
    public Bounds Bounds { get; } = bounds;

    public ReadOnlySpan<MeshInstance> Items => _items.Value;
}

public readonly record struct MeshInstance(Vector3 Position, Quaternion Rotation, Vector3 Scale, Colour Tint);
