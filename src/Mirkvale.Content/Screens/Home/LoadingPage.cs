using Mirkvale.Content.Creatures;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Content.Screens.Home;

/// <summary>The chosen map's name over its dimmed picture, while it loads.</summary>
internal sealed class LoadingPage
{
    public LoadingPage(Canvas screen)
    {
        Root = screen.AddVeil("Loading", density: 1).Entering(startScale: 1).Hidden();
        Picture = Root.AddImage("Picture", null, Colour.Black).Stretched(-40);
        Root.AddImage("Water", null, Colour.Hex("#0f86c490")).Stretched().LowerTint = new Colour(0.1f, 0.25f, 0.4f);
        Root.AddSpinner("Spinner", 64).At(Anchor.Bottom, 0, 130).AddIcon("Fish", Icons.Fish, 30, Theme.Foam);
        Root.AddLabel("Stage", colour: Theme.Mist).At(Anchor.Bottom, 0, 86).SceneObject.Add<LoadingShow>();
    }

    public Image Root { get; }

    public Image Picture { get; }

    /// <summary>Hidden until the map is chosen.</summary>
    public SceneObject AddHeading(string map)
    {
        var heading = Root.AddBox(map).At(Anchor.Center, 0, 70).Hidden();
        heading.AddTitle("Name", MatchManager.TitleOf(map), 64);
        heading.AddImage("Rule", Shapes.Streak, Theme.Accent).Sized(560, 3).At(Anchor.Center, 0, -54);
        heading.AddTitle("Text", MapPage.BlurbOf(map), 22).At(Anchor.Center, 0, -86);
        return heading.SceneObject;
    }
}

/// <summary>
/// Prepares the chosen map and the creatures on other threads, so that its page stays alive, then loads it.
/// </summary>
internal sealed class MapLoader : Component
{
    /// <summary>Long enough for the map's picture to fade in.</summary>
    private const float LeastSeconds = 0.6f;

    public required HomeUI Home { get; init; }

    protected override void OnEnabled() => StartRoutine(Load(Home.SelectedMapName));

    private static IEnumerator<Wait> Load(string map)
    {
        var work = Task.WhenAll(
            Task.Run(() => Seascape.Of(map).Prepare()),
            Task.Run(() => Parallel.ForEach(Species.All, species => _ = species.Body.Mesh.Bounds)));
        yield return Wait.RealSeconds(LeastSeconds);
        while (!work.IsCompleted)
            yield return Wait.Frame;

        Scene.Load(map);
    }
}
