/*
 * Builds the layer for system messages: a canvas of its own with a loading overlay and a message
 * box, both hidden at first. Build hands their parts to a SysMsg on the layer and returns the
 * layer's object as the template.
 */
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens;

/// <summary>The template of <see cref="SysMsg"/>.</summary>
public static class MessageLayer
{
    /// <summary>
    /// LobbyScreen requires the template by this same constant.
    /// </summary>
    public const string Path = "Screens/SysMsg";

    public static SceneObject Build()
    {
        var layer = Surfaces.NewTemplate("SysMsg").SceneObject.Add(new Canvas { SortOrder = Theme.MessageLayer });
        var loading = AddLoadingOverlay(layer);

        var box = layer.AddDialog("Message", "notice", 540, 290);
        box.Root.Active = false;
        var text = box.Body.AddLabel("Text", size: 21).Wrapping().Stretched(0, 0, 0, 62);
        var buttons = box.Body.AddBox("Buttons").At(Anchor.Bottom).Sized(0, 48).Wide().AsRow(spacing: 16);
        buttons.AddButton("Dismiss", "close", box.Close).Sized(170, 48);
        // Both buttons close the box, but only this one is passed to SysMsg, so other code can
        // reach it there.
        var ok = buttons.AddButton("Ok", "ok", box.Close, Theme.Accent).Sized(170, 48);

        layer.SceneObject.Add(new SysMsg { Node = box.Root, msgText = text, OkBtn = ok, LoadingUI = loading });
        return layer.SceneObject;
    }

    private static SceneObject AddLoadingOverlay(Canvas layer)
    {
        var veil = layer.AddVeil("Loading", density: 0.8f).Entering(startScale: 1).Hidden();
        veil.AddImage("Halo", Shapes.Halo, Theme.Steel.Faded(0.6f)).Sized(520);
        veil.AddSpinner("Spinner", 96).At(Anchor.Center, 0, 20).AddIcon("Fish", Icons.Fish, 44, Theme.Foam);
        veil.AddLabel("Text", "please_wait", colour: Theme.Mist).At(Anchor.Center, 0, -60);
        return veil.SceneObject;
    }
}
