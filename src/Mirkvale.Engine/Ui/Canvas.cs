using Mirkvale.Engine.Rendering;

namespace Mirkvale.Engine.Ui;

/// <summary>
/// The root of a tree of widgets. It covers the window and is at least <see cref="ReferenceSize"/> units each way,
/// unless it stands in the world.
/// </summary>
public sealed class Canvas : Component
{
    public static Vector2 ReferenceSize => new(1280, 720);

    /// <summary>Pixels per unit of a canvas that covers the window.</summary>
    public static float Scale
    {
        get
        {
            var ratio = Display.Current.Size / ReferenceSize;
            return MathF.Max(MathF.Min(ratio.X, ratio.Y), 0.01f);
        }
    }

    /// <summary>Higher ones draw later and get the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// When set, the canvas is a point at its object in the world, faces the main camera and shrinks with distance;
    /// this many of its units make one unit of the object's. Nothing in the world hides it.
    /// </summary>
    public float? UnitsInWorld { get; set; }

    public Placement Placement => UnitsInWorld is { } units ? PlacementInWorld(units) : WindowPlacement;

    internal static Placement WindowPlacement
    {
        get
        {
            var (pixels, scale) = (Display.Current.Size, Scale);
            var toScreen = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pixels / 2);
            return new Placement(Rect.Around(default, pixels / scale), toScreen);
        }
    }

    protected override void OnEnabled()
    {
        if (!SceneObject.Peer.IsHeadless)
            UiSystem.Current.Add(this);
    }

    protected override void OnDisabled() => SceneObject.Peer.Service<UiSystem>()?.Remove(this);

    private Placement PlacementInWorld(float units)
    {
        var at = Transform.DrawnPosition;
        if (Camera.Main is not { } camera || camera.WorldToScreen(at) is var pixel && pixel.Z < camera.Near)
            return default;

        var oneUp = camera.WorldToScreen(at + camera.Transform.DrawnRotation * Vector3.Up).Y - pixel.Y;
        var scale = Transform.WorldScale.AsVector2() * oneUp / units;
        return new Placement(default, Matrix3x2.CreateScale(scale) * Matrix3x2.CreateTranslation(pixel.AsVector2()));
    }
}
