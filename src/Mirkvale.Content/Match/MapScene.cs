using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Life;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Content.Screens.Match;
using Mirkvale.Content.Screens.Picker;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Content.Match;

/// <summary>
/// The scene of a map: the flag match on its seascape. A scene's networked objects are known by their order, so every
/// peer must build the same ones, whatever else it leaves out.
/// </summary>
internal static class MapScene
{
    public static void Build(Seascape seascape)
    {
        if (CustomNetworkManager.Instance is null)
            MatchManager.Build();
        var sun = seascape.Build().GetInChildren<Light>(includeInactive: true);
        var map = MapAnchor.Add(seascape, sun);
        MapLife.Add(seascape, map);
        if (PickerScreen.IsWanted)
        {
            PickerScreen.Build(seascape);
            return;
        }

        AddMatch();
        FlagSites.Add(seascape);
        FoodStock.Add(seascape, map);
        Treasure.Add(seascape);
        if (!Peer.Current.IsHeadless)
            MatchScreens.Add(MatchHud.Build(seascape), seascape);
    }

    private static void AddMatch()
    {
        var match = new SceneObject("Match");
        match.Add<NetObject>();
        match.Add<TopRankInfo>();
        match.Add<StatusEffectManager>();
    }
}
