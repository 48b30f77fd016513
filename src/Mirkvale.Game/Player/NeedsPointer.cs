using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Player;

/// <summary>
/// Marks a panel that needs the pointer: while its object is active, the pointer is free and the keys do not steer. A
/// panel or veil that stops the pointer in the middle of the window needs no mark.
/// </summary>
public sealed class NeedsPointer : Component
{
    /// <summary>Asked several times a frame, and worked out at the first: a panel that opens later shows at the next.</summary>
    public static bool IsAnyOpen
    {
        get
        {
            var answer = Peer.Current.State<Answer>();
            if (answer.Frame != Time.Frame)
                (answer.Frame, answer.IsOpen) = (Time.Frame, LooksForOne());
            return answer.IsOpen;
        }
    }

    private static bool LooksForOne() =>
        Scene.Find<NeedsPointer>() is not null
        || (UiSystem.Current.ObjectAt(Display.Current.Size / 2) is { } middle
            && middle.GetInParents<MobileTouchBloquer>() is null);

    private sealed class Answer
    {
        public long Frame { get; set; } = -1;

        public bool IsOpen { get; set; }
    }
}
