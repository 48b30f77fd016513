/*
 * Exercises the message box: its Ok action, its two ways of closing, the loading overlay beneath
 * it and its translated captions. The constructor installs the content before it instantiates the
 * layer, since the layer is fetched from the resources, and TestUser then clicks and reads the
 * screen.
 */
using Mirkvale.Content;
using Mirkvale.Content.Screens;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class SysMsgTests : IDisposable
{
    private readonly TestPeer _test = new();
    private readonly TestUser _user;
    private readonly SysMsg _messages;

    public SysMsgTests()
    {
        GameContent.Install(_test.Peer);
        _user = new TestUser(_test);
        _messages = Resources.Require<SysMsg>(MessageLayer.Path).Instantiate();
    }

    public void Dispose() => _test.Dispose();

    [Fact]
    public void OkRunsOnlyTheLatestActionWhichMayRaiseAnotherMessage()
    {
        var ran = new List<string>();
        _messages.BuildMsg("first", () => ran.Add("first"));
        _messages.BuildMsg("second", () =>
        {
            ran.Add("second");
            // Raised while Ok is still being handled, so the click must not close the new message.
            // It has no action, and therefore shows no Ok button.
            _messages.BuildMsg("third");
        });

        _user.Click("Ok");

        Assert.Equal(["second"], ran);
        Assert.Contains("third", _user.ShownTexts);
        Assert.False(_user.Sees("Ok"));
    }

    [Theory]
    [InlineData("Close")]
    [InlineData("Dismiss")]
    public void AMessageCanBeClosedAboveTheLoadingOverlay(string button)
    {
        _messages.ShowOrHideLoading(true);
        _messages.BuildMsg("failed", () => Assert.Fail("Closing is not agreeing."));

        _user.Click(button);
        Assert.False(_user.Sees("Message"));
        // The overlay still covers the screen once the message is gone, so the pointer stays
        // blocked until loading ends.
        Assert.True(UiSystem.Current.IsPointerOverUi);

        _messages.ShowOrHideLoading(false);
        Assert.False(UiSystem.Current.IsPointerOverUi);
    }

    [Fact]
    public void CaptionsFollowTheLanguage()
    {
        _messages.BuildMsg("");
        Assert.Contains("Notice", _user.ShownTexts);

        // The open message must change its caption at once, as no frame is run in between.
        Texts.Language = Language.Chinese;
        Assert.Contains("提示", _user.ShownTexts);
    }
}
