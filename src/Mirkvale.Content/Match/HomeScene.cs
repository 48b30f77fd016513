using Mirkvale.Content.Backdrop;
using Mirkvale.Content.Screens.Lobby;
using Mirkvale.Content.Sounds;

namespace Mirkvale.Content.Match;

/// <summary>Where a client starts, and returns to after a match.</summary>
public static class HomeScene
{
    public const string Name = "Home";

    internal static void Build()
    {
        // First, so that it has replaced the last one by the time that anything asks for it.
        MatchManager.Build();
        ReefBackdrop.Build();
        SoundContent.AddManager();
        LobbyScreen.Build();
    }
}
