using Mirkvale.Engine.Ui;

namespace Mirkvale.Engine.Rendering;

/// <summary>
/// Shows the marks of a <see cref="DecalsMesh"/> through the <see cref="SkinnedMeshRenderer"/> on its object, whose
/// material holds the pictures that <see cref="UvRectangles"/> pick from.
/// </summary>
public sealed class DecalSheet : Component
{
    /// <summary>The pictures on the material's texture, (0, 0) at its top left.</summary>
    public IReadOnlyList<Rect> UvRectangles { get; set; } = [];

    /// <summary>Whether the projectors' colours reach the marks; without them every mark is white.</summary>
    public bool UsesVertexColours { get; set; } = true;

    public SkinnedMeshRenderer? Renderer => Get<SkinnedMeshRenderer>();

    /// <summary>Shows what <paramref name="marks"/> now hold, on the bones of the skin that they were cast on.</summary>
    public void UpdateMeshes(DecalsMesh marks)
    {
        if (Renderer is not { } renderer)
            return;

        renderer.Mesh = marks.Build(UsesVertexColours);
        renderer.Bones = marks.Skin?.Bones ?? [];
    }
}

/// <summary>Casts one mark onto the surfaces in its box.</summary>
/// <param name="Size">The box's; y is the depth along which the mark is cast.</param>
/// <param name="CullingAngle">Degrees that a surface may turn from facing the projector and still take the mark.</param>
/// <param name="MeshOffset">How far the mark stands off the surface, along its normals.</param>
public readonly record struct DecalProjector(
    Vector3 Position,
    Quaternion Rotation,
    Vector3 Size,
    float CullingAngle,
    float MeshOffset,
    int UvIndex,
    int Uv2Index,
    Colour Colour)
{
    /// <summary>Turns a projector so that it casts along <paramref name="direction"/>, its picture's top towards
    /// <paramref name="up"/>. Its y axis points back along the direction.</summary>
    public static Quaternion RotationFor(Vector3 direction, Vector3 up)
    {
        var back = -direction.Normalized;
        if (back == Vector3.Zero)
            return Quaternion.Identity;

        var across = up - back * Vector3.Dot(up, back);
        if (across.LengthSquared() < 1e-8f)
            across = MathF.Abs(back.X) < 0.9f ? Vector3.UnitX : Vector3.UnitZ;
        var z = Vector3.Normalize(across - back * Vector3.Dot(across, back));
        var x = Vector3.Cross(back, z);
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, back.X, back.Y, back.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(axes).Unit;
    }
}
