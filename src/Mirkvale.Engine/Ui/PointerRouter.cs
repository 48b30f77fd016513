/*
 * Compares the mouse with what the last call left behind and tells targets what changed. Route
 * first renews the hovered targets, then handles drag, release, press and wheel in that order.
 * Pressed targets are kept until the release, wherever the pointer goes, unless a drag is handed
 * to a target above. The order matters: a click depends on the hover state just renewed, and an
 * old press ends before a new one starts. News goes out through Tell with the current _event.
 */
using Mirkvale.Engine.Input;

namespace Mirkvale.Engine.Ui;

/// <summary>Turns the mouse's state into the events of <see cref="PointerTarget"/>s.</summary>
internal sealed class PointerRouter
{
    /// <summary>Canvas units that a press may wander and still be a click.</summary>
    private const float DragThreshold = 8;

    private readonly List<PointerTarget> _pressed = [];

    /// <summary>The targets at and above the object under the pointer, innermost first.</summary>
    private List<PointerTarget> _hovered = [];
    private List<PointerTarget> _wereHovered = [];
    private PointerEvent _event;

    public void Route(Mouse mouse, SceneObject? under)
    {
        // Motion is measured from the position of the last call; the press position is carried
        // over until the next press.
        _event = new PointerEvent(mouse.Position, _event.PressPosition, mouse.Position - _event.Position, mouse.Wheel);
        Hover(under);
        if (_event.Motion != default && _pressed.Count > 0)
            Drag();
        if (mouse.WasReleased(MouseButton.Left) || mouse.IsCaptured)
            Release(mayClick: true);
        if (mouse.WasPressed(MouseButton.Left) && _hovered is [var innermost, ..])
        {
            _event = _event with { PressPosition = mouse.Position };
            Press(innermost.SceneObject);
            // The button is already up again, so no later release would end this press.
            if (!mouse.IsDown(MouseButton.Left))
                Release(mayClick: true);
        }

        if (mouse.Wheel != 0 && _hovered.Find(static target => target.TakesWheel) is { } scrolled)
            Tell(scrolled, static (target, e) => target.OnPointerWheel(e));
    }

    private static void Collect(SceneObject node, List<PointerTarget> into)
    {
        foreach (var component in node.Components)
        {
            if (component is PointerTarget { IsRunning: true } target)
                into.Add(target);
        }
    }

    /// <summary>
    /// Starts at the parent, since Drag asks only when the pressed targets themselves decline
    /// drags.
    /// </summary>
    private static SceneObject? DragTakerAbove(SceneObject node) =>
        node.Transform.Parent?.SceneObject is not { } parent ? null
        : parent.Get<PointerTarget>() is { IsRunning: true, TakesDrags: true } ? parent
        : DragTakerAbove(parent);

    private void Hover(SceneObject? under)
    {
        (_hovered, _wereHovered) = (_wereHovered, _hovered);
        _hovered.Clear();
        for (var node = under; node is not null; node = node.Transform.Parent?.SceneObject)
            Collect(node, _hovered);

        foreach (var left in _wereHovered)
        {
            if (!_hovered.Contains(left))
                Tell(left, static (target, e) => target.SetHovered(false, e));
        }

        foreach (var entered in _hovered)
        {
            // SetHovered keeps this flag, so a target that stays under the pointer is not told
            // again.
            if (!entered.IsHovered)
                Tell(entered, static (target, e) => target.SetHovered(true, e));
        }
    }

    private void Press(SceneObject node)
    {
        Collect(node, _pressed);
        // A target that refuses presses is dropped without passing the press to an object above.
        _pressed.RemoveAll(static target => !target.TakesPresses);
        foreach (var pressed in _pressed)
            Tell(pressed, static (target, e) => target.SetPressed(true, e));
    }

    private void Drag()
    {
        // The threshold is in pixels here: at a scale of 2 it is 16. It delays only the handover;
        // OnPointerDrag is told from the first motion.
        if (Vector2.Distance(_event.Position, _event.PressPosition) > DragThreshold * Canvas.Scale
            && !_pressed.Exists(static target => target.TakesDrags)
            && DragTakerAbove(_pressed[0].SceneObject) is { } taker)
        {
            // Ends the old press without a click and empties _pressed for the taker.
            Release(mayClick: false);
            Press(taker);
        }

        foreach (var dragged in _pressed)
        {
            if (dragged.IsRunning)
                Tell(dragged, static (target, e) => target.OnPointerDrag(e));
        }
    }

    private void Release(bool mayClick)
    {
        foreach (var released in _pressed)
        {
            Tell(released, static (target, e) => target.SetPressed(false, e));
            if (mayClick && released is { IsHovered: true, IsRunning: true, TakesPresses: true })
                Tell(released, static (target, e) => target.OnPointerClick(e));
        }

        _pressed.Clear();
    }

    private void Tell(PointerTarget target, Action<PointerTarget, PointerEvent> news)
    {
        // When the log absorbs a listener's exception, the remaining targets still get their news;
        // otherwise it travels on to the caller.
        try
        {
            if (target.Exists())
                news(target, _event);
        }
        catch (Exception e) when (target.SceneObject.Peer.Log.Absorbs(e, target))
        {
        }
    }
}
