using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>Where a picture is taken from and what it takes in.</summary>
/// <param name="FieldOfView">Vertical, in degrees.</param>
internal readonly record struct View(
    Vector3 Eye, Quaternion Rotation, float FieldOfView, float Aspect, float Near, float Far)
{
    public LayerMask Sees { get; init; } = LayerMask.All;

    /// <inheritdoc cref="Camera.Backdrop"/>
    public Colour? Backdrop { get; init; }

    /// <inheritdoc cref="Camera.Clearing"/>
    public float Clearing { get; init; }

    /// <summary>The material of the camera's <see cref="ScreenEffect"/>.</summary>
    public Material? Fog { get; init; }

    public Vector3 Forward => Rotation * Vector3.Forward;

    /// <summary>Left-handed, with the far plane at infinity so that the sea reaches the horizon.</summary>
    public Matrix4x4 ViewProjection => WorldToView * new Matrix4x4(
        1 / HalfSize.X, 0, 0, 0,
        0, 1 / HalfSize.Y, 0, 0,
        0, 0, 1, 1,
        0, 0, -2 * Near, 0);

    public Matrix4x4 ScreenToRay => Transform.Compose(default, Rotation, new Vector3(HalfSize, 1));

    private Matrix4x4 WorldToView =>
        Matrix4x4.CreateTranslation(-Eye) * Matrix4x4.CreateFromQuaternion(Rotation.Inverted);

    /// <summary>How tall the picture is at a distance from the eye.</summary>
    public float HeightAt(float distance) => 2 * distance * HalfSize.Y;

    /// <summary>Half the picture's width and height at a distance of 1.</summary>
    private Vector2 HalfSize => new Vector2(Aspect, 1) * MathF.Tan(FieldOfView / 2 * Scalar.DegToRad);

    public static View Of(Camera camera, Canvas canvas) => new(
        camera.Transform.DrawnPosition, camera.Transform.DrawnRotation, camera.FieldOfView,
        (float)canvas.Width / canvas.Height, camera.Near, camera.Far)
    {
        Sees = camera.Sees,
        Backdrop = camera.Backdrop,
        Clearing = camera.Clearing,
        Fog = camera.Get<ScreenEffect>() is { Enabled: true } effect ? effect.PrepareMaterial() : null,
    };

    public Volume Volume(float reach) => new(Eye, reach, Inward(1, 0), Inward(-1, 0), Inward(0, 1), Inward(0, -1));

    private Plane Inward(float x, float y)
    {
        var normal = Rotation * Vector3.Normalize(new Vector3(x, y, x != 0 ? HalfSize.X : HalfSize.Y));
        return new Plane(normal, -Vector3.Dot(normal, Eye));
    }
}
