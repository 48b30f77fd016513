namespace Mirkvale.Engine.Rendering;

/// <summary>Draws the scene from its object's drawn pose. Screen points are pixels from the bottom left.</summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that draws to the window; of several, the one with the highest <see cref="Priority"/>.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? main = null;
            foreach (var camera in Scene.All<Camera>())
            {
                if (camera is { Enabled: true, Target: null } && (main is null || camera.Priority > main.Priority))
                    main = camera;
            }

            return main;
        }
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 400;

    /// <summary>The distance within which plants fade, so that they do not hide what the camera follows.</summary>
    public float Clearing { get; set; }

    public int Priority { get; set; }

    public LayerMask Sees { get; set; } = LayerMask.All;

    public RenderTexture? Target { get; set; }

    /// <summary>When set, the camera shows its objects in studio light on this colour, without water, sky or fog.</summary>
    public Colour? Backdrop { get; set; }

    public Vector2 PixelSize => Target is null ? Display.Current.Size : new Vector2(Target.Width, Target.Height);

    public float Aspect => PixelSize.X / PixelSize.Y;

    /// <summary>The pixel at which a point shows, with its distance in front of the camera as z (negative behind it).</summary>
    public Vector3 WorldToScreen(Vector3 point)
    {
        var local = Transform.DrawnRotation.Inverted * (point - Transform.DrawnPosition);
        var onScreen = new Vector2(local.X, local.Y) * Scalar.Ratio(FocalLength, local.Z) + PixelSize / 2;
        return new Vector3(onScreen, local.Z);
    }

    public Ray ScreenToRay(Vector2 pixel) =>
        new(Transform.DrawnPosition, Transform.DrawnRotation * new Vector3(pixel - PixelSize / 2, FocalLength));

    private float FocalLength => PixelSize.Y / 2 / MathF.Tan(FieldOfView / 2 * Scalar.DegToRad);
}
