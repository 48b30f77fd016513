using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// Lets a key click the button on its object while nothing covers that button. One press clicks one button, so Escape
/// closes stacked panels one at a time.
/// </summary>
public sealed class Shortcut : Component
{
    public Key Key { get; init; } = Key.Escape;

    protected override void OnFrame()
    {
        if (!Keyboard.Current.WasPressed(Key))
            return;

        var (button, last) = (Require<Button>(), Peer.Current.State<LastUse>());
        if (last.Frame == Time.Frame || !button.IsUsable || !UiSystem.Current.IsInReach(button))
            return;

        last.Frame = Time.Frame;
        button.Click();
    }

    private sealed class LastUse
    {
        public long Frame { get; set; } = -1;
    }
}
