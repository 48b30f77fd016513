using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud.Scrolling;

/// <summary>Measures what is drawn within a part of a canvas.</summary>
internal static class Extents
{
    /// <summary>Canvas units to one of the units in which these widgets are sized.</summary>
    public const float PixelsPerUnit = 20;

    /// <summary>
    /// The box around the graphics at and below a container, in the units of <paramref name="frame"/>.
    /// </summary>
    public static Rect? Of(SceneObject? container, Placement frame) =>
        Including(null, container ?? throw new InvalidOperationException("TargetContainer is null.")) is { } pixels
            ? new Rect(frame.ToLocal(pixels.Min), frame.ToLocal(pixels.Max))
            : null;

    private static Rect? Including(Rect? box, SceneObject node)
    {
        if (!node.Active)
            return box;

        if (node.Get<Graphic>() is { Enabled: true } && Placement.Of(node).ScreenRect is var own)
            box = box is { } rest ? new Rect(Vector2.Min(rest.Min, own.Min), Vector2.Max(rest.Max, own.Max)) : own;
        foreach (var child in node.Transform.Children)
            box = Including(box, child.SceneObject);
        return box;
    }
}
