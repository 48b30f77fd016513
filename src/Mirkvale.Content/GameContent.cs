using Mirkvale.Content.Effects;
using Mirkvale.Content.Loading;
using Mirkvale.Content.Sounds;
using Mirkvale.Content.Screens;

namespace Mirkvale.Content;

/// <summary>Everything that the rules expect to find: templates, scenes, sounds and texts.</summary>
public static class GameContent
{
    /// <summary>Files it all with a peer. Nothing is built until something asks for it.</summary>
    public static void Install(Peer peer)
    {
        using var scope = peer.Enter();
        SoundContent.Install(peer);
        EffectContent.Install(peer);
        TextFiles.Install();
        peer.Resources.Add(MessageLayer.Path, MessageLayer.Build);
    }
}
