using Mirkvale.Content.Loading;

namespace Mirkvale.Content;

/// <summary>Everything that the rules expect to find: templates, scenes, sounds and texts.</summary>
public static class GameContent
{
    /// <summary>Files it all with a peer. Nothing is built until something asks for it.</summary>
    public static void Install(Peer peer)
    {
        using var scope = peer.Enter();
        TextFiles.Install();
    }
}
