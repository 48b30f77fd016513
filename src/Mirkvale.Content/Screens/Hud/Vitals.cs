/*
 * Builds the player's card, the selected creature's card, the buff icon template, the frame rate
 * and the two corner buttons, and stores what changes during play in MobileCtrLib. Both cards use
 * the same helpers for portrait, name and buff row. Places are plain offsets from a corner, with y
 * pointing up, so a negative y moves down from the top edge and out below the bottom edge. The
 * sizes depend on each other: a higher card or buff row pushes into what lies beneath it.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Content.Screens.Hud;

/// <summary>The top left of the HUD: the player's own card, and below it the selected creature's.</summary>
internal static class Vitals
{
    private const float Margin = 14;
    private const float CardWidth = 300;
    private const float BuffSide = 32;

    public static void Add(Widget layer, MobileCtrLib hud)
    {
        AddOwnCard(layer, hud);
        AddTargetCard(layer, hud);
        hud.SkillBuffItem = NewBuffIcon();

        var rate = layer.AddLabel("FrameRate", size: 13).Outlined().At(Anchor.Bottom, 0, -2).Hidden();
        // The counter sits on the label's own object, which is hidden, so the one object in Ftext
        // switches both.
        hud.Ftext = rate.SceneObject.Add(new FText { fpsText = rate }).SceneObject;

        var pause = layer.AddIconButton("Pause", Icons.Menu, hud.OnPauseClick, 40, Theme.Abyss.Faded(0.55f))
            .At(Anchor.TopRight, -Margin, -10);
        pause.AddKeyCap($"{DesktopControls.PauseKey}").At(Anchor.Left, -26);
        pause.SceneObject.Add<MobileTouchBloquer>();
        // Stands left of the pause button, which covers 14 to 54 from the right edge, and of its
        // key cap, which reaches to 80. The offset of 14 + 76 = 90 leaves a gap of 10.
        hud.settingBtn = layer.AddIconButton("Settings", Icons.Gear, hud.OnShowSetting, 40, Theme.Abyss.Faded(0.55f))
            .At(Anchor.TopRight, -Margin - 76, -10).Hidden().SceneObject;
    }

    private static void AddOwnCard(Widget layer, MobileCtrLib hud)
    {
        // The portrait ends at 9 + 66 = 75, so the bars start at 84. Their width is 300 - 84 - 12
        // = 204, which leaves 12 free on the right.
        const float left = 84, width = CardWidth - left - 12;
        var card = layer.AddPlate("Player", corner: 16).At(Anchor.TopLeft, Margin, -10).Sized(CardWidth, 84);
        hud.PlayerIcon = AddPortrait(card, 66);
        hud.PlayerName = AddName(card, left, 130);
        card.AddIcon("Coin", Icons.Coin, 15, Theme.Gold).At(Anchor.TopRight, -12, -10);
        hud.AmountTotal = card.AddLabel("Coins", "0", 14, Theme.Gold).Snug().At(Anchor.TopRight, -31, -8);

        hud.PlayerHP = card.AddBar("Health", Theme.Good).At(Anchor.TopLeft, left, -29).Sized(width, 20);
        hud.HPText = hud.PlayerHP.AddLabel("Value", size: 14).Outlined();
        // Shorter by 38 to leave room for its number, which stands beside the bar because a height
        // of 12 is too low to hold it.
        hud.PlayerEnergy = card.AddBar("Energy", Theme.Gold).At(Anchor.TopLeft, left, -52).Sized(width - 38, 12);
        hud.PlayerEnergyText = card.AddLabel("EnergyValue", size: 12, colour: Theme.Gold).Snug()
            .At(Anchor.TopRight, -12, -50);
        hud.PlayerExp = card.AddBar("Experience", Theme.Accent).At(Anchor.TopLeft, left, -67).Sized(width, 8);
        // Hangs from the card: its lower edge is 9 below the card's. The buff row starts 12 below,
        // so the two do not touch.
        hud.PlayerExt = card.AddBar("Passive", Colour.Hex("#c58cff")).At(Anchor.BottomLeft, left, -9).Sized(width, 10)
            .Hidden();
        hud.SkillBuffNode = AddBuffRow(card, drop: 12);
    }

    private static void AddTargetCard(Widget layer, MobileCtrLib hud)
    {
        const float left = 66, width = 160;
        // The offset clears the player's card and its buffs: 10 + 84 for the card and 12 + 32 for
        // the row end at 138, so 8 units stay free above this one.
        var card = layer.AddPlate("TargetInfo", corner: 16).At(Anchor.TopLeft, Margin, -146)
            .Sized(left + width + 12, 58)
            .Entering().Hidden();
        card.AddImage("Frame", Shapes.Frame(16, 1.5f), Theme.Gold.Faded(0.7f)).Stretched();
        hud.TargetInfoUI = card.SceneObject;
        hud.TargetIcon = AddPortrait(card, 46);
        // The name gives up 22 units for the Clear button in the corner.
        hud.TargetName = AddName(card, left, width - 22);
        hud.TargetHPBar = card.AddBar("Health", Theme.Danger).At(Anchor.TopLeft, left, -32).Sized(width, 15);
        hud.TargetSkillBuffNode = AddBuffRow(card, drop: 6);
        card.AddIconButton("Clear", Icons.Close, hud.OnClearSelect, 20, Colour.Clear).At(Anchor.TopRight, -8, -7);
    }

    /// <summary>
    /// Returns the hero's icon and not the disc behind it, so a caller that changes the sprite
    /// leaves the disc as it is.
    /// </summary>
    private static Image AddPortrait(Image card, float side) =>
        card.AddImage("Portrait", Shapes.Disc, Theme.Steel).At(Anchor.Left, 9).Sized(side)
            .AddIcon("Hero", Icons.Fish, side);

    private static Label AddName(Image card, float left, float width)
    {
        var name = card.AddLabel("Name", size: 16).Aligned(Anchor.Left).At(Anchor.TopLeft, left + 2, -6)
            .Sized(width, 22);
        // Names are shown as they are written, without reading tags in them.
        name.HasTags = false;
        return name;
    }

    /// <summary>
    /// Puts the row under the card: a drop of 12 gives -32 - 12 = -44, so the row's upper edge is
    /// 12 below the card.
    /// </summary>
    private static Transform AddBuffRow(Image card, float drop) =>
        card.AddBox("Buffs").At(Anchor.BottomLeft, 4, -BuffSide - drop).Sized(CardWidth, BuffSide).AsRow(5, align: 0)
            .Transform;

    private static SkillBuffUI NewBuffIcon()
    {
        var root = Surfaces.NewTemplate("Buff").Sized(BuffSide);
        return root.SceneObject.Add(new SkillBuffUI
        {
            SkillImage = root.AddImage("Icon", Icons.Star).Stretched(),
            SkillCoolDownText = root.AddLabel("Seconds", size: 13).Outlined().Snug().At(Anchor.BottomRight, -2, -2),
        });
    }
}
