using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

/// <summary>
/// The layer above every screen: a message box with an optional OK action, and an overlay that covers waits.
/// </summary>
public sealed class SysMsg : Component
{
    public static SysMsg? Instance => Scene.Single<SysMsg>();

    /// <summary>Taps on the lobby's hidden control; enough of them unlock the frame-rate label.</summary>
    public int ck { get; set; }

    public required Label msgText { get; init; }

    /// <summary>The message box. Its own buttons close it.</summary>
    public required SceneObject Node { get; init; }

    public required Button OkBtn { get; init; }

    public SceneObject? LoadingUI { get; set; }

    public Action? OkEv { get; private set; }

    /// <summary>
    /// Shows a message in place of any that is still up; with an action, also the OK button that runs it.
    /// </summary>
    public void BuildMsg(string msg, Action? act = null)
    {
        (msgText.Text, OkEv) = (msg, act);
        Node.Active = true;
        OkBtn.SceneObject.Active = act is not null;
    }

    public void ShowOrHideLoading(bool s) => LoadingUI.OrNull()?.Active = s;

    // After the handler that closes the box, so that an action can open it again with another message.
    protected override void OnCreated() => OkBtn.Clicked += RunOkAction;

    private void RunOkAction()
    {
        Log.Info("检测到按钮点击事件");
        OkEv?.Invoke();
    }
}
