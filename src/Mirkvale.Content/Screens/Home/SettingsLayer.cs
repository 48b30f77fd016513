/*
 * Builds the settings panel as a template, which HomeScreen requires by Path and hands to HomeUI.
 * Build puts MobileDataLib on the root beside the canvas, then fills two columns: controls, sound
 * and language on the left, picture and window on the right. The helpers AddSlider, AddStepper and
 * AddToggle each take a row from AddRow and attach the component that ties the control to its
 * setting. Four sliders are also stored in MobileDataLib and report their changes to it.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Screens.Hud;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Settings;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The template of the layer that holds the settings panel and the creature picker's state.</summary>
public static class SettingsLayer
{
    public const string Path = "Screens/Settings";

    private const float ControlWidth = 250;
    private const float RowHeight = 40;

    public static SceneObject Build()
    {
        var layer = Surfaces.NewTemplate("SettingUI").SceneObject;
        // Starts disabled, so the panel stays unseen until the canvas is enabled; MobileDataLib
        // holds it as SettingUI.
        var canvas = layer.Add(new Canvas { SortOrder = Theme.DialogLayer + 1, Enabled = false });
        // Each icon carries a function instead of a finished sprite, so building the template does
        // not fetch the portraits.
        var settings = layer.Add(new MobileDataLib
        {
            SettingUI = canvas,
            fishIconConf =
                [.. Species.All.Select(species => new FishIcon(species.Name, () => new Sprite(species.Body.Portrait)))],
        });
        layer.Add<SettingsSaver>();

        var backing = canvas.AddVeil("Veil").AddImage("Backing", Shapes.Rounded(Shapes.PanelCorner), Theme.Abyss)
            .Sized(1040, 590);
        var page = backing.AddPage("Settings", "match_settings", out var body, out var back).Stretched();
        // Keeps the page itself active, so that it appears as soon as the canvas is enabled.
        page.SceneObject.Active = true;
        back.Clicked += settings.HideSettings;
        body.AsRow(56, padding: 20);
        AddControlsAndSound(body.AddBox("Left").Sharing().Tall().AsColumn(7), settings);
        AddPicture(body.AddBox("Right").Sharing().Tall().AsColumn(7));
        return layer;
    }

    private static void AddControlsAndSound(Widget column, MobileDataLib settings)
    {
        AddHeading(column, "controls", Icons.Target);
        settings.Slider1 = AddSlider<PlainSlider>(column, "sensitivity", settings.OnChangeSensitivity);
        settings.Slider2 = AddSlider<PlainSlider>(column, "camera_drag", settings.OnChangeDrag);
        AddHeading(column, "sound", Icons.Sound);
        // Takes no handler, unlike the sliders kept in MobileDataLib: the MusicSlider component is
        // all that is attached. ShowOnlyInMenus sits on the column, not on the row it controls, so
        // hiding the row does not switch it off.
        ShowOnlyInMenus(column, AddSlider<MusicSlider>(column, "music"));
        // Mind the names: the row captioned as ambience reports to OnChangeMusic, and the
        // creatures row below to OnChangeSound.
        settings.Slider3 = AddSlider<PlainSlider>(column, "ambience", settings.OnChangeMusic);
        settings.Slider4 = AddSlider<PlainSlider>(column, "creatures", settings.OnChangeSound);
        ShowOnlyInMenus(column, AddSlider<SoundSlider>(column, "interface"));
        AddHeading(column, "language", Icons.Globe);
        var languages = column.AddBox("Language").Sized(0, RowHeight).Wide().AsRow();
        languages.SceneObject.Add<LanguageRadioGroup>();
        // A new value in Language gets its button here without further changes, but needs a text
        // under the key "language_" plus its name.
        foreach (var language in Enum.GetValues<Language>())
        {
            var button = languages.AddButton($"{language}", $"language_{language}").Sharing().Tall();
            var mark = button.AddImage("Mark", Shapes.Glow(), Theme.Accent).Stretched();
            button.SceneObject.Add(new RadioButton { _on = mark.Transform });
        }
    }

    private static void AddPicture(Widget column)
    {
        AddHeading(column, "picture", Icons.Eye);
        AddStepper(column, "quality", label => new QualityButton { Label = label });
        AddSlider<FogDistanceSlider>(column, "fog");
        AddSlider<LevelOfDetailSlider>(column, "detail");
        // The key only picks the row's name and caption; the setting decides what is switched, and
        // the two need not share a name.
        AddToggle(column, "shadows", Graphics.Setting.SUNSHAFTS);
        AddToggle(column, "physics", Graphics.Setting.RAGDOLLS);
        AddToggle(column, "vsync", Graphics.Setting.VSYNC);
        AddHeading(column, "window", Icons.Menu);
        var resolution = AddStepper(column, "resolution", label => new ResolutionButton { Label = label });
        var fullScreen = AddToggle(column, "full_screen", Graphics.Setting.FULLSCREEN);
        // Climbs from the toggle to its "Control" box to share that row. Of the 250 units there,
        // the toggle takes 30 on the left and this button 250 - 50 = 200 on the right, which
        // leaves a gap of 20.
        var apply = fullScreen.Transform.Parent!.SceneObject.Require<Widget>()
            .AddButton("Apply", "apply", colour: Theme.Accent).At(Anchor.Right)
                .Sized(resolution.Widget.Size.X - 50, 36);
        apply.Clicked += apply.SceneObject.Add<ApplyVideoSettingsButton>().ApplyVideoSettings;
    }

    /// <summary>A match plays neither music nor the sounds of the interface.</summary>
    private static void ShowOnlyInMenus(Widget column, Slider slider) => column.SceneObject.Add(new ShownWhile
    {
        Part = slider.Transform.Parent!.Parent!.SceneObject,
        IsWanted = static () => Audiomanager.Instance is not null,
    });

    private static void AddHeading(Widget column, string key, Sprite icon)
    {
        var heading = column.AddBox(key).Sized(0, RowHeight + 4).Wide();
        heading.AddIcon("Icon", icon, 20, Theme.Accent).At(Anchor.Left, 0, -4);
        heading.AddLabel("Text", $"settings_{key}", 21, Theme.Accent).Aligned(Anchor.Left).Stretched(30, 8, 0, 0);
    }

    /// <summary>Returns the room for the control, beside its caption.</summary>
    private static Widget AddRow(Widget column, string key)
    {
        var row = column.AddBox(key).Sized(0, RowHeight).Wide();
        // The right inset of 250 + 14 = 264 keeps the caption clear of the control.
        row.AddLabel("Caption", $"settings_{key}").Aligned(Anchor.Left).Stretched(0, 0, ControlWidth + 14, 0);
        // Controls must be direct children of this box: ShowOnlyInMenus climbs two parents from a
        // slider to reach the whole row, and the Apply button climbs one to reach this box.
        return row.AddBox("Control").At(Anchor.Right).Sized(ControlWidth, RowHeight);
    }

    private static Slider AddSlider<T>(Widget column, string key, Action<float>? onChange = null)
        where T : SettingSlider, new()
    {
        var room = AddRow(column, key);
        // The slider gets 250 - 66 = 184 units, and the 66 that remain hold the percentage.
        var slider = room.AddSlider("Slider", onChange: onChange).At(Anchor.Left).Sized(ControlWidth - 66, 28);
        var percentage = room.AddLabel("Percentage", size: 17, colour: Theme.Mist).Aligned(Anchor.Right)
            .At(Anchor.Right);
        slider.SceneObject.Add(new T { TextMesh = percentage });
        return slider;
    }

    private static Button AddStepper(Widget column, string key, Func<Label, SettingButton> stepper)
    {
        var button = AddRow(column, key).AddButton("Step", "").Sized(ControlWidth, 36);
        button.AddIcon("Arrow", Icons.Next, 16).At(Anchor.Right, -10);
        // The empty key still makes a label, which is found here and handed to the stepper so that
        // it can write the current value.
        button.SceneObject.Add(stepper(button.GetInChildren<Label>()!));
        return button;
    }

    private static Button AddToggle(Widget column, string key, Graphics.Setting setting)
    {
        // A plain button, not a Toggle, so its on state rests with the ToggleButton added below.
        var box = AddRow(column, key).AddCard("Toggle", colour: Theme.Steel, corner: 8).At(Anchor.Left).Sized(30);
        var mark = box.AddImage("Mark", Shapes.Rimmed(8), Theme.Accent).Stretched().Hidden();
        mark.AddIcon("Icon", Icons.Check, 20, Theme.Abyss);
        // The tick is now both hidden and shrunk to nothing, so it shows only once it is active
        // and has a scale again.
        mark.Transform.LocalScale = Vector3.Zero;
        box.SceneObject.Add(new ToggleButton { Setting = setting, OnSprite = mark.SceneObject });
        return box;
    }
}
