/*
 * Shows the message layer, with a message or while loading, and one screen that sets the interface
 * builders side by side. Toolkit puts three panels in a row: AddControls fills the first, AddRows
 * the second, and the icons found by reflection the third.
 */
using Mirkvale.Content.Screens;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Gallery.Screens;

internal static class ToolkitSamples
{
    /// <summary>
    /// The language is read when the sample runs, so it must be set beforehand. The callback is
    /// empty because the picture needs only the message.
    /// </summary>
    [ScreenSample]
    private static void Message() => NewMessageLayer().BuildMsg(
        Texts.Language == Language.Chinese ? "与服务器的连接已断开。" : "The connection to the server was lost.", () => { });

    [ScreenSample]
    private static void Waiting() => NewMessageLayer().ShowOrHideLoading(true);

    /// <summary>One of everything that the builders make.</summary>
    [ScreenSample]
    private static void Toolkit()
    {
        var screen = Surfaces.NewScreen("Toolkit");
        screen.AddTitle("Title", "MIRKVALE", 60).At(Anchor.Top, 0, -16);
        // Latin, Chinese and nested size and colour tags share one label, so the outline is seen
        // on all of them.
        screen.AddLabel("Outlined", "Over the water 水下 <size=30><color=green>12</color></size>").Outlined().Snug()
            .At(Anchor.TopLeft, 40, -48);
        var panels = screen.AddBox("Panels").Stretched(40, 110, 40, 36).AsRow(24);
        AddControls(panels.AddPanel("Controls").Sharing().Tall().AsColumn(16, padding: 24));
        AddRows(panels.AddPanel("List").Sharing().Tall());

        var icons = panels.AddPanel("Icons").Sharing().Tall().AsGrid(52, 52, spacing: 18, padding: 24);
        // An icon added to Icons as a public static property turns up here by itself. The null
        // target and the cast mean that an instance property, or one of another type, would throw.
        foreach (var icon in typeof(Icons).GetProperties())
            icons.AddIcon(icon.Name, (Sprite?)icon.GetValue(null), tint: Theme.Foam);
        // Fixes the pointer's position, so hover effects do not depend on where the real mouse is.
        Mouse.Current.FeedPosition(new(700, 420));
    }

    private static SysMsg NewMessageLayer() => Resources.Require<SysMsg>(MessageLayer.Path).Instantiate();

    private static void AddControls(Image column)
    {
        // Row is the local function at the end. Each call appends a new row to the column, so the
        // order of the calls is the order on screen.
        var tabs = Row(42);
        tabs.AddTab("First", "notice", isOn: true).Sharing();
        tabs.AddTab("Second", "back").Sharing();

        var buttons = Row(48);
        buttons.AddButton("Main", "ok", colour: Theme.Accent, icon: Icons.Play).Sharing();
        buttons.AddButton("Plain", "cancel").Sharing();

        var more = Row(48);
        more.AddButton("Danger", "close", colour: Theme.Danger).Sharing();
        // The assignment applies to the end of the chain, so Sharing has to hand back the button
        // itself.
        more.AddButton("Disabled", "back", icon: Icons.Lock).Sharing().Interactable = false;

        var small = Row(56);
        small.AddIconButton("Home", Icons.Home);
        small.AddIconButton("Bite", Icons.Bite, side: 56, colour: Theme.Gold);
        small.AddCheckBox("On", isOn: true);
        small.AddCheckBox("Off");
        small.AddKeyCap("Shift");
        small.AddBox("Cooldown").Sized(44).AddDial("Dial", Theme.Gold).Fill = 0.7f;

        column.AddSlider("Slider", 0.6f).Wide(36);
        column.AddBar("Health", Theme.Good).Wide(24).Value = 0.8f;
        column.AddBar("Red", Theme.RedTeam).Wide(24).Value = 0.3f;
        column.AddDivider();
        column.AddLabel("Text", "Long texts wrap at spaces, 中文则在任意两个字之间换行：鲨鱼、鳗鱼、章鱼。", Theme.SmallText, Theme.Mist)
            .Wrapping().Snug().Aligned(Anchor.TopLeft).Wide(24);

        Widget Row(float height) => column.AddBox("Row").Sized(0, height).Wide(24).AsRow();
    }

    private static void AddRows(Image panel)
    {
        // Cards go into rows, the container the list hands out, and not into the list widget.
        panel.AddList("List", out var rows).Stretched(14, 14, 8, 14);
        // Twelve cards of height 56 need 672 before any gaps, which gives the list a long content
        // to hold.
        for (var i = 1; i <= 12; i++)
        {
            var row = rows.AddCard("Row").Sized(0, 56).Wide(4).AsRow(padding: 14);
            // Odd rows take the blue team's tint and even rows the red's, so row 1 is blue.
            row.AddIcon("Team", Icons.Flag, tint: i % 2 == 0 ? Theme.RedTeam : Theme.BlueTeam);
            row.AddLabel("Name", $"Coral reef {i}").Aligned(Anchor.Left).Sharing();
            row.AddLabel("Players", $"{i} / 16", Theme.SmallText, Theme.Mist).Snug();
        }
    }
}
