using Mirkvale.Content.Actions;
using Mirkvale.Content.Backdrop;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Effects;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Props;
using Mirkvale.Content.Screens;
using Mirkvale.Content.Skills;
using Mirkvale.Content.Sounds;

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
        ScreenContent.Install(peer);
        ActionTemplates.Install(peer.Resources);
        FoodTemplates.Install(peer.Resources);
        SkillTable.Install(peer.Resources);
        PropModels.Install(peer.Resources);
        Trinkets.Install(peer.Resources);
        Machinery.Install(peer.Resources);
        Species.Install(peer.Resources);
        MatchAssets.Install(peer.Resources);
        Scene.Define(ReefBackdrop.SceneName, () => ReefBackdrop.Build());
        Scene.Define(HomeScene.Name, HomeScene.Build);
        foreach (var map in Seascape.Names)
            Scene.Define(map, () => MapScene.Build(Seascape.Of(map)));
    }
}
