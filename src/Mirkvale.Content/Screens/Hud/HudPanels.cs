/*
 * Builds the spectator overlay, the pause panel and the message panel, wires their buttons, and
 * leaves their roots and labels in MobileCtrLib. The overlay lies on the HUD's own canvas, while
 * both panels share a second canvas sorted at the dialog layer. The panels are switched off once
 * built. Inside the overlay, ShownWhile components decide in each frame what is visible, from the
 * open panels and from what last damaged the player's creature.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>The overlay of a dead player, the pause panel and the message panel.</summary>
internal static class HudPanels
{
    public static void Add(Canvas screen, MobileCtrLib hud)
    {
        AddSpectatorOverlay(screen, hud);
        var dialogs = screen.AddBox("Dialogs").SceneObject.Add(new Canvas { SortOrder = Theme.DialogLayer });
        AddPausePanel(dialogs, hud);
        AddMessagePanel(dialogs, hud);
    }

    /// <summary>
    /// Needs nothing but a canvas and the hud, so it works without the overlay and the pause panel.
    /// </summary>
    public static void AddMessagePanel(Canvas dialogs, MobileCtrLib hud)
    {
        var message = dialogs.AddDialog("HudMessage", "notice", 520, 270);
        // The last inset keeps 56 units free at the bottom for the Ok button, so that a long text
        // does not run under it.
        hud.showmsgText = message.Body.AddLabel("Text", size: 21).Wrapping().Stretched(0, 0, 0, 56);
        hud.showMsgBtn = message.Body.AddButton("Ok", "ok", message.Close, Theme.Accent).At(Anchor.Bottom).SceneObject;
        hud.ShowMsgUI = message.Root;
        message.Root.Active = false;
    }

    private static void AddSpectatorOverlay(Canvas screen, MobileCtrLib hud)
    {
        var overlay = screen.AddBox("Spectator").Stretched().Entering(startScale: 1);
        var card = overlay.AddBox("Card").At(Anchor.Bottom, 0, 36).Sized(440, 126);
        // The watcher sits on the overlay and not on the card it switches. On the card it would go
        // inactive with it and get no more frames in which to bring it back.
        overlay.SceneObject.Add(new ShownWhile { Part = card.SceneObject, IsWanted = () => !NeedsPointer.IsAnyOpen });
        card.AddPlate("Plate", corner: 18).Stretched().Colour = Theme.Abyss.Faded(0.72f);

        var heading = card.AddBox("Heading").At(Anchor.Top, 0, -12).Sized(0, 34).AsRow(9, fit: true);
        heading.AddIcon("Skull", Icons.Skull, 26, Theme.Danger);
        var killedBy = heading.AddLabel("KilledBy", "killed_by", 22).Snug();
        var gaveUp = heading.AddLabel("Spectating", "spectating", 22).Snug();
        var killer = hud.Kuser = heading.AddLabel("Killer", size: 22).Snug();
        // This is a player's name and not a text of the tables, so it is shown without reading
        // tags in it.
        killer.HasTags = false;
        // Either "killed_by" and the name show, or "spectating" alone, since all three ask the
        // same question and differ only in the answer they want. Each pass has its own ifKilled,
        // so the lambdas do not share one value.
        foreach (var (part, ifKilled) in new[] { (killedBy, true), (killer, true), (gaveUp, false) })
            heading.SceneObject.Add(
                new ShownWhile { Part = part.SceneObject, IsWanted = () => HasKiller() == ifKilled });

        hud.SpawnText = card.AddLabel("Countdown", colour: Theme.Mist).At(Anchor.Bottom, 0, 28).Hidden();
        hud.SpawnUI = hud.SpawnText.SceneObject;
        var retry = card.AddButton("Retry", "startgame", hud.BeginRun, Theme.Accent).At(Anchor.Bottom, 0, 18)
            .Sized(260, 48);
        retry.AddKeyCap("Enter").At(Anchor.Right, -12);
        // The button is hidden before its label is looked up below, which is why that search must
        // include inactive objects.
        retry.Hidden().SceneObject.Add(new Shortcut { Key = Key.Enter });
        (hud.BeginRunUI, hud.BeginRunUIText) = (retry.SceneObject, retry.GetInChildren<Label>(includeInactive: true));
        overlay.SceneObject.Add<MySpectator>();
    }

    /// <summary>
    /// Demands a current creature, a last damage and a source other than the creature itself.
    /// Without a player or a creature the pattern fails and the answer is false, and so it is for a
    /// creature that was last damaged by itself.
    /// </summary>
    private static bool HasKiller() =>
        PlayerController.Instance?.CurrentLivingEntity is { LastDamage: { } killer } own && killer != own;

    private static void AddPausePanel(Canvas dialogs, MobileCtrLib hud)
    {
        var pause = dialogs.AddDialog("PausePanel", "paused", 380, 400);
        pause.CloseButton.Clicked += hud.OnPauseClick;
        var column = pause.Body.AsColumn(12);
        var resume = column.AddButton("Resume", "resume", hud.OnPauseClick, Theme.Accent, Icons.Play).Wide();
        // A click on Resume has two handlers: OnPauseClick, given to AddButton, and this one,
        // which belongs to a component that can be added only once the button exists.
        resume.Clicked += resume.SceneObject.Add<ResumeButton>().Resume;
        column.AddButton("Settings", "match_settings", hud.OnShowSetting, icon: Icons.Gear).Wide();
        var spectate = column.AddButton("Spectate", "spectate", icon: Icons.Eye).Wide();
        spectate.Clicked += spectate.SceneObject.Add<SpectateButton>().CLick;
        column.AddButton("Home", "leave_match", hud.GoMain, icon: Icons.Home).Wide();
        column.AddButton("Quit", "quit", hud.OnEndGame, icon: Icons.Power).Wide();
        hud.PauseUI = pause.Root;
        pause.Root.Active = false;
    }
}
