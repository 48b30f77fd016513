using Mirkvale.Content.Actions;
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Foods;
using Mirkvale.Content.Props;
using Mirkvale.Desktop;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Gallery;

/// <summary>
/// Every species from the side, as its player sees it, walking, biting and as an icon; then foods and bite hints.
/// </summary>
internal static class CreatureSheets
{
    private const int Columns = 4;
    private const int PerSheet = 20;
    private const int FewEnoughToEnlarge = 4;

    private static readonly Colour Water = Colour.Hex("#1d7fb0");

    private static readonly View[] Views =
    [
        new("side", From: new(5.2f, 0.4f, 0), At: default, Clips: ["Idle", "Idle-Swim", "Swim-Idle"], Phase: 0),
        new("behind", From: new(-1.5f, 2.2f, -3.9f), At: default,
            Clips: ["Swim", "Walk-Swim", "Swim-Walk", "WalkLeft"], Phase: 0.3f),
        new("walking", From: new(4.4f, 2, 4.4f), At: new(0, 0.65f, 0),
            Clips: ["Walk", "Walk-Stand", "Stand-Walk"], Phase: 0.2f),
        new("bite", From: new(3, 0.3f, 3.2f), At: new(0, 0, 0.35f), Clips: ["OpenMouth"], Phase: 0.5f),
    ];

    private static readonly View PropView = Views[0] with { From = new(3.2f, 2.2f, 4), At = new(0, 0.45f, 0) };

    public static void Draw(Studio studio)
    {
        var names = Species.All.Select(known => known.Name).Where(studio.Wants).ToList();
        var (columns, width) = names.Count > FewEnoughToEnlarge ? (Columns, 480) : (Columns / 2, 960);
        foreach (var (page, species) in names.Chunk(PerSheet).Index())
        {
            foreach (var view in Views)
            {
                var shown = species.Where(name => Species.Named(name).Body.Clips.Any(view.Shows)).ToList();
                if (shown.Count == 0)
                    continue;

                var sheet = new ContactSheet(columns);
                foreach (var name in shown)
                    sheet.Add(name, Shoot(studio, view, width, stand => Pose(Species.Named(name).Body, stand, view)));
                studio.Save($"creatures-{view.Name}-{page + 1}", sheet);
            }
        }

        if (names.Count > 0)
            DrawPortraits(studio, names);
        if (studio.Wants("foods"))
            DrawFoods(studio);
    }

    private static void DrawPortraits(Studio studio, List<string> names)
    {
        using var peer = Studio.NewPeer();
        var sheet = new ContactSheet(columns: 10);
        foreach (var name in names)
            sheet.Add(name, studio.Window.Capture(peer, Species.Named(name).Body.Portrait));
        studio.Save("creatures-portraits", sheet);
    }

    private static void DrawFoods(Studio studio)
    {
        var sheet = new ContactSheet(columns: 6);
        var view = Views[0] with { From = new Vector3(2.6f, 1.7f, 1.4f) };
        foreach (var food in FoodModels.Rigid)
            sheet.Add(food.Mesh.Name, Shoot(studio, view, 300, stand => food.AttachTo(stand)));
        sheet.Add(
            "Shrimp",
            Shoot(studio, view, 300, stand => Pose(FoodModels.Shrimp, stand, view with { Clips = ["Walk"] })));

        sheet.Add("Insect", Shoot(studio, view, 300, stand => Pose(FoodModels.Insect, stand, view)));
        foreach (var prop in PropModels.All)
            sheet.Add(prop.Mesh.Name, Shoot(studio, PropView, 300, stand => prop.AttachTo(stand)));

        using var peer = Studio.NewPeer();
        TeethSprites[] hints = [TeethSprites.Bite, TeethSprites.FlatMouth, TeethSprites.Beak];
        foreach (var sprite in hints.SelectMany(teeth => new[] { teeth.Top, teeth.Bottom }))
            sheet.Add(sprite.Texture.Name, studio.Window.Capture(peer, sprite.Texture));
        studio.Save("foods", sheet);
    }

    /// <summary>A biting animal also shows its first blend shape.</summary>
    private static void Pose(Body body, SceneObject stand, View view)
    {
        var model = body.AttachTo(stand);
        if (body.Clips.FirstOrDefault(view.Shows) is { } clip && model.Animation[clip.Name] is { } state)
            (state.Enabled, state.Weight, state.Speed, state.NormalizedTime) = (true, 1, 0, view.Phase);
        model.Renderer.BlendShapeWeights[0] = view == Views[^1] ? 100 : 0;
    }

    private static Picture Shoot(Studio studio, View view, int width, Action<SceneObject> arrange)
    {
        using var peer = Studio.NewPeer();
        using var scope = peer.Enter();
        arrange(new SceneObject("Stand"));
        var camera = new SceneObject("Camera").Add(new Camera { FieldOfView = 20, Backdrop = Water });
        camera.Transform.SetPose(view.From, Quaternion.Look(view.At - view.From));
        return studio.Window.Capture(peer, width, width * 2 / 3);
    }

    private sealed record View(string Name, Vector3 From, Vector3 At, string[] Clips, float Phase)
    {
        public bool Shows(AnimationClip clip) => Clips.Contains(clip.Name);
    }
}
