using Mirkvale.Content.Actions;
using Mirkvale.Content.Bodies;
using Mirkvale.Content.Foods;
using Mirkvale.Desktop;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Gallery;

/// <summary>Every species from the side, as its player sees it, and biting; then the foods and the bite hints.</summary>
internal static class CreatureSheets
{
    private const int Columns = 4;
    private const int PerSheet = 20;
    private const int FewEnoughToEnlarge = 4;

    private static readonly Colour Water = Colour.Hex("#1d7fb0");

    private static readonly View[] Views =
    [
        new("side", From: new(4.4f, 0.35f, 0), At: default, Clip: "Idle", Phase: 0),
        new("behind", From: new(-0.8f, 1.6f, -3.7f), At: default, Clip: "Swim", Phase: 0.3f),
        new("bite", From: new(2.1f, -0.1f, 2.9f), At: new(0, 0, 0.35f), Clip: "OpenMouth", Phase: 0.5f),
    ];

    public static void Draw(Studio studio)
    {
        var names = BodyLibrary.Names.Where(studio.Wants).ToList();
        var (columns, width) = names.Count > FewEnoughToEnlarge ? (Columns, 480) : (Columns / 2, 960);
        foreach (var (page, species) in names.Chunk(PerSheet).Index())
        {
            foreach (var view in Views)
            {
                var sheet = new ContactSheet(columns);
                foreach (var name in species)
                    sheet.Add(name, Shoot(studio, view, width, stand => Pose(BodyLibrary.Get(name).AttachTo(stand), view)));
                studio.Save($"creatures-{view.Name}-{page + 1}", sheet);
            }
        }

        if (studio.Wants("foods"))
            DrawFoods(studio);
    }

    private static void DrawFoods(Studio studio)
    {
        var sheet = new ContactSheet(columns: 6);
        var view = Views[0] with { From = new Vector3(2, 1.3f, 1.1f) };
        foreach (var food in FoodModels.All)
            sheet.Add(food.Mesh.Name, Shoot(studio, view, 300, stand => food.AttachTo(stand)));

        using var peer = Studio.NewPeer();
        TeethSprites[] hints = [TeethSprites.Bite, TeethSprites.FlatMouth, TeethSprites.Beak];
        foreach (var sprite in hints.SelectMany(teeth => new[] { teeth.Top, teeth.Bottom }))
            sheet.Add(sprite.Texture.Name, studio.Window.Capture(peer, sprite.Texture));
        studio.Save("foods", sheet);
    }

    /// <summary>A biting animal also shows its first blend shape.</summary>
    private static void Pose(BodyModel model, View view)
    {
        if (model.Animation[view.Clip] is { } state)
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

    private sealed record View(string Name, Vector3 From, Vector3 At, string Clip, float Phase);
}
