/*
 * Plays adverts in a dialog of the game's own and reports how they ended. Build hides the dialog
 * and puts HouseAdvert on the layer around it. A request comes in through the IAdvertPlugin
 * methods, and Show resets the bar and opens the panel. OnFrame then counts up to OnReward, unless
 * the close button calls Skip, which leads to OnFailure.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd.Platform;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The advert bridge, with a panel of the game's own where a phone would have its advert plug-in.</summary>
internal static class AdvertLayer
{
    private const string Star = "Fugu";

    public static void Build()
    {
        var layer = Surfaces.NewScreen("Adverts", Theme.MessageLayer - 1);
        var dialog = layer.AddDialog("Advert", "advert", 720, 420);
        dialog.Root.Active = false;

        var body = dialog.Body;
        body.AddImage("Glow", Shapes.Halo, Theme.Gold.Faded(0.5f)).Sized(300).At(Anchor.Left, -20, 30);
        var star = body.AddIcon("Star", null, 220).At(Anchor.Left, 20, 30);
        star.SceneObject.Add(new LateSprite { Load = static () => new Sprite(Species.Named(Star).Body.Portrait) });
        body.AddTitle("Brand", "advert_brand", 38).Aligned(Anchor.Left).At(Anchor.TopLeft, 280, -44).Sized(380, 50);
        body.AddLabel("Slogan", "advert_slogan", 21, Theme.Gold).Wrapping().Aligned(Anchor.TopLeft)
            .Stretched(280, 104, 0, 80);
        body.AddLabel("Hint", "advert_hint", Theme.SmallText, Theme.Mist).At(Anchor.Bottom, 0, 24).Wide();
        var progress = body.AddBar("Progress", Theme.Accent).At(Anchor.Bottom).Wide();

        var player =
            layer.SceneObject.Add(new HouseAdvert { Panel = dialog.Root, Progress = progress, Star = star.Transform });
        dialog.CloseButton.Clicked += player.Skip;
        layer.SceneObject.Add<AndroidAdLib>();
        var receiver = SceneObject.Template(nameof(AndroidCustomAPI)).Add<AndroidCustomAPI>();
        layer.SceneObject.Add(new KanGuangGao { AndroidCustomAPI = receiver.SceneObject });
    }
}

/// <summary>
/// Shows a panel for a few seconds. Watching it to the end earns the reward, and closing it forfeits that.
/// </summary>
internal sealed class HouseAdvert : Component, IAdvertPlugin
{
    private const float Seconds = 5;

    /// <summary>
    /// Handed back to the receiver with either outcome; null for a banner or scene advert, which
    /// reports nothing.
    /// </summary>
    private string? _reward;

    public required SceneObject Panel { get; init; }

    public required Slider Progress { get; init; }

    /// <summary>Rocks while the advert runs.</summary>
    public required Transform Star { get; init; }

    private static AndroidCustomAPI? Receiver => Scene.Single<AndroidCustomAPI>();

    public void showRewardVideo(string id) => Show(id);

    public void showBanner() => Show(null);

    public void showSceneAd(string scene) => Show(null);

    /// <summary>
    /// Only reports the loss and leaves the panel and bar alone. The counting stops because OnFrame
    /// returns while the panel is inactive.
    /// </summary>
    public void Skip()
    {
        if (_reward is not null)
            Receiver?.OnFailure(_reward);
    }

    protected override void OnFrame()
    {
        if (!Panel.Active)
            return;

        Progress.Value += Time.RealDelta / Seconds;
        // Progress times Seconds is the time elapsed, so a full swing takes two seconds: at 0.5 s
        // progress is 0.1 and the angle 7 degrees, and at 1 s it is back to 0.
        Star.LocalEulerAngles = new Vector3(0, 0, 7 * MathF.Sin(Progress.Value * Seconds * MathF.PI));
        if (Progress.Value < 1)
            return;

        Panel.Active = false;
        if (_reward is not null)
            Receiver?.OnReward(_reward);
    }

    /// <summary>
    /// A request during an advert starts the bar again from zero and replaces the reward.
    /// </summary>
    private void Show(string? reward) => (_reward, Progress.Value, Panel.Active) = (reward, 0, true);
}
