using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

/// <summary>
/// Marks a panel that needs the pointer: while its object is active, the pointer is free and the keys do not steer. A
/// panel or veil that stops the pointer in the middle of the window needs no mark.
/// </summary>
public sealed class NeedsPointer : Component
{
    public static bool IsAnyOpen =>
        Scene.Find<NeedsPointer>() is not null
        || (UiSystem.Current.ObjectAt(Display.Current.Size / 2) is { } middle
            && middle.GetInParents<MobileTouchBloquer>() is null);
}
