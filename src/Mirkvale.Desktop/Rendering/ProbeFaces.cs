using Mirkvale.Desktop.Rendering.Gpu;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// The six views that fill a <see cref="CubeTarget"/>. The device reads a cube in the other handedness, so the shaders
/// look a direction up with its z turned round, and every face here is then a plain turn of the camera.
/// </summary>
internal static class ProbeFaces
{
    private const float Near = 0.1f;
    private const float Far = 1000;

    /// <summary>By the device's order of faces: forward and up.</summary>
    private static readonly (Vector3 Forward, Vector3 Up)[] Axes =
    [
        (Vector3.Right, Vector3.Down),
        (Vector3.Left, Vector3.Down),
        (Vector3.Up, Vector3.Back),
        (Vector3.Down, Vector3.Forward),
        (Vector3.Back, Vector3.Down),
        (Vector3.Forward, Vector3.Down),
    ];

    public static int Count => Axes.Length;

    public static View Of(int face, Vector3 eye, LayerMask sees) =>
        new(eye, Quaternion.Look(Axes[face].Forward, Axes[face].Up), FieldOfView: 90, Aspect: 1, Near, Far)
        {
            Sees = sees,
        };
}
