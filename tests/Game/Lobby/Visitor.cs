using Mirkvale.Content.Match;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Game.Lobby;

/// <summary>A client of a <see cref="TestMatch"/> that starts at the home screen and is worked by hand.</summary>
internal sealed class Visitor
{
    private readonly TestMatch _match;

    public Visitor(TestMatch match)
    {
        (_match, Client) = (match, match.AddClient());
        User = new TestUser(Client.Peer, () => match.Network.RunFrames());
        Client.Do(() => Scene.LoadNow(HomeScene.Name));
        match.Network.RunFrames(2);
    }

    public TestNode Client { get; }

    public TestUser User { get; }

    public string? Message => Client.Get(() => SysMsg.Instance is { Node.Active: true } layer ? layer.msgText.Text : null);

    /// <summary>Waits until the widget is there and no overlay covers it.</summary>
    public void Click(string path)
    {
        Await(path);
        User.Click(path);
    }

    /// <summary>Also checks that everything on screen is in English.</summary>
    public void Await(string path, float seconds = 15)
    {
        _match.RunUntil(() => User.Sees(path) && !User.Sees("SysMsg/Loading"), seconds);
        Assert.DoesNotContain(User.ShownTexts, text => text.Any(TextTables.IsChinese));
    }

    public void GoToRoom(string hero = "Alburnus")
    {
        Array.ForEach(["Online", "Server/Join", $"{hero}/Choose"], Click);
        Await("Room");
    }

    /// <summary>The texts under a widget, in order.</summary>
    public List<string> TextsOf(string path) =>
        Client.Get(() => User.Find(path)!.GetAllInChildren<Label>().ConvertAll(label => label.Text));
}
