/*
 * Registers the builders of shared layers and templates under their resource paths, and gives
 * clicks a sound. Run it once per UiSystem, since another call would add a second click handler.
 */
using Mirkvale.Content.Loading;
using Mirkvale.Content.Screens.Home;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Content.Screens.Spares;
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Screens;

/// <summary>What every screen relies on: the texts, the message layer and the sound of a click.</summary>
public static class ScreenContent
{
    public static void Install(Peer peer)
    {
        TextFiles.Install();
        peer.Resources.Add(MessageLayer.Path, MessageLayer.Build);
        peer.Resources.Add(WorldMarks.BubblePath, WorldMarks.BuildBubble);
        peer.Resources.Add(SettingsLayer.Path, SettingsLayer.Build);
        SpareWidgets.Install(peer.Resources);
        // A headless peer gets no click handler; elsewhere a click without an Audiomanager is
        // silent.
        if (!peer.IsHeadless)
            UiSystem.Current.Clicked += static _ =>
                Audiomanager.Instance?.PlaySoundEffectR(SoundEffects.Click.Name, 1, false, raw: true);
    }
}
