/*
 * Builds the guide for one flag: a marker with a distance label, and a prompt with a gauge in it.
 * Marker and prompt start hidden and are handed to a FlagGuide on the root, which itself stays
 * active.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;

namespace Mirkvale.Content.Screens.Match;

/// <summary>What leads a player to a flag through the murk, and tells how the fight for it stands once there.</summary>
internal static class FlagGuides
{
    public static void Add(Canvas screen, TopRankInfo match, TeamFlag flag)
    {
        var root = screen.AddBox($"{flag.flageName} guide").Stretched();
        // AddFlagBadge also enters the badge's two owner discs in the match's lists, so this
        // marker is coloured together with the badge in the standings bar.
        var marker = root.AddFlagBadge(flag, match, 28).Hidden();
        marker.SceneObject.Add(new CanvasGroup { Alpha = 0.8f });

        var prompt = root.AddPlate("Prompt", corner: 14).At(Anchor.Top, 0, -104).Sized(300, 56).Entering().Hidden();
        var track = prompt.AddImage("Track", Shapes.Rounded(5), Theme.Abyss).At(Anchor.Bottom, 0, 10).Sized(0, 10).Wide(16);
        track.SceneObject.Add(new FlagGauge { Flag = flag, Gauge = track.AddImage("Height", Shapes.Rounded(5)).Stretched() });
        root.SceneObject.Add(new FlagGuide
        {
            Flag = flag,
            Marker = marker,
            Distance = marker.AddLabel("Distance", size: 13).Outlined().At(Anchor.Bottom, 0, -19),
            Prompt = prompt.SceneObject,
            PromptText = prompt.AddLabel("Text", size: 18).At(Anchor.Top, 0, -6).Wide(12),
        });
    }
}
