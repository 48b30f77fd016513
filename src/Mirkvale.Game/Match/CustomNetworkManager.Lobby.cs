using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Game.Match;

// What the lobby and the room screen need to know.
public sealed partial class CustomNetworkManager
{
    /// <summary>How many members a room holds, AI players included.</summary>
    public int MaxPlayer { get; set; } = 32;

    /// <summary>How many members the room screen needs before it offers the flags.</summary>
    public int MinPlayer { get; set; } = 2;

    /// <summary>The registry's host, with or without a colon and a port.</summary>
    public string MapListApi { get; set; } = "";

    public string GetListApi => $"http://{MapListApi}/?action=get";

    /// <summary>The scrambler's key, which the registry, its servers and their players share.</summary>
    public string skey { get; set; } = "";

    /// <summary>The heroes of the lobby's first tab.</summary>
    public List<HeroConfigEntry> heroDefault { get; set; } = [];

    /// <summary>The heroes of its second tab.</summary>
    public List<HeroConfigEntry> heroUncommont { get; set; } = [];

    /// <summary>The name of the template that the next connection asks for.</summary>
    public string GoHero { get; set; } = "";

    /// <summary>0 when the next connection is a probe, 1 when it joins.</summary>
    public int GoCheck { get; set; }

    /// <summary>The icon of the first hero with that key that has one.</summary>
    public Sprite? GetUserImg(string key) =>
        Heroes.Where(hero => hero.key == key).Select(hero => hero.icon).FirstOrDefault(icon => icon is not null);

    protected override void OnClientAccepted()
    {
        if (LobbyUI.Instance is not null)
            Log.Info("收到客户端连接成功服务端回调");
    }
}
