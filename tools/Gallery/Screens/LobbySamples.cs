/*
 * Opens the lobby on its title, server list, heroes or one skill's details. OpenLobby does the
 * shared work and returns the GMain instance, on which a sample calls the step that leads to its
 * screen.
 */
using Mirkvale.Content.Match;
using Mirkvale.Engine.Web;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;

namespace Mirkvale.Gallery.Screens;

internal static class LobbySamples
{
    [ScreenSample]
    private static void LobbyTitle() => OpenLobby();

    [ScreenSample]
    private static void LobbyServers() => OpenLobby().OnCloseMain();

    [ScreenSample]
    private static void LobbyHeroes() => OpenLobby().SelMap();

    [ScreenSample]
    private static void LobbySkill()
    {
        var lobby = OpenLobby();
        lobby.SelMap();
        lobby.BindShowSkillInfo(CustomNetworkManager.Required.skillDatabase.skillList[0].skillConfig);
    }

    private static GMain OpenLobby()
    {
        // Registered before the scene loads, so a request made during start-up already meets the
        // canned list.
        Peer.Current.Provide<IWebTransport>(new SampleRegistry());
        Scene.LoadNow(HomeScene.Name);
        // A frame of zero length runs the scene's first-frame steps without moving time on.
        Peer.Current.RunFrame(0);
        return GMain.Instance!;
    }

    private sealed class SampleRegistry : IWebTransport
    {
        /// <summary>
        /// Every request gets this same finished reply, whatever it asks for.
        /// </summary>
        public Task<WebReply> SendAsync(WebRequest request, CancellationToken cancellation) =>
            Task.FromResult(WebReply.Success("""
                {"mapObData": [
                  {"mapName": "珊瑚礁", "mapMode": "团队夺旗", "mapPlayer": 12, "mapPlayerMax": 32, "mapStatus": 2},
                  {"mapName": "寒海", "mapMode": "团队夺旗", "mapPlayer": 4, "mapPlayerMax": 32, "mapStatus": 1},
                  {"mapName": "河流", "mapMode": "团队夺旗", "mapPlayer": 16, "mapPlayerMax": 16, "mapStatus": 3}
                ]}
                """));
    }
}
