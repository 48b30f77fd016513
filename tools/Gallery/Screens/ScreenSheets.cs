/*
 * Finds the marked methods in this assembly by reflection and saves a picture of each one the
 * studio's filter accepts. Each pairing of sample and language gets a new peer, which stays
 * entered while the sample builds its scene and the frames run. Both window sizes then share that
 * scene, one after the other.
 */
using System.Reflection;
using Mirkvale.Content.Screens;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Gallery.Screens;

/// <summary>
/// Marks a static method of the gallery that puts a screen, filled with examples, into an empty scene.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class ScreenSampleAttribute : Attribute;

/// <summary>Draws every <see cref="ScreenSampleAttribute"/> in both languages and two window sizes.</summary>
internal static class ScreenSheets
{
    /// <summary>Enough for first-frame steps, layout, entrances and the HUD's half-second refresh.</summary>
    private const int SettlingFrames = 40;

    private static readonly (int Width, int Height)[] Sizes = [(1280, 720), (1920, 1080)];

    public static void Draw(Studio studio)
    {
        var samples = typeof(ScreenSheets).Assembly.GetTypes()
            .SelectMany(type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic))
            .Where(method => method.IsDefined(typeof(ScreenSampleAttribute)) && studio.Wants(method.Name));
        foreach (var sample in samples)
        {
            foreach (var language in Enum.GetValues<Language>())
                Draw(studio, sample, language);
        }
    }

    private static void Draw(Studio studio, MethodInfo sample, Language language)
    {
        using var peer = Studio.NewPeer();
        using var scope = peer.Enter();
        // Set before the sample runs, because samples may pick their texts by language while
        // building.
        Texts.Language = language;
        // The delegate type requires a marked method to take no parameters and return nothing.
        sample.CreateDelegate<Action>()();
        // Checked after the sample, which may have brought a camera with the scene it loaded.
        if (Camera.Main is null)
            AddWater();

        foreach (var (width, height) in Sizes)
        {
            // This picture is dropped; the call draws the scene at the new size so that the frames
            // below settle it there before the capture that is saved.
            studio.Window.Capture(peer, width, height);
            for (var frame = 0; frame < SettlingFrames; frame++)
                peer.RunFrame(1f / 60);
            // Only the height tells sizes apart in the name, as in HudDead-Chinese-720, so two
            // sizes of equal height would overwrite each other.
            studio.Save($"{sample.Name}-{language}-{height}", studio.Window.Capture(peer, width, height));
        }
    }

    private static void AddWater()
    {
        var screen = Surfaces.NewScreen("Water", int.MinValue);
        screen.AddImage("Depths", null, Colour.Hex("#1e9ec4")).Stretched().LowerTint = new Colour(0.15f, 0.3f, 0.45f);
        screen.AddImage("Sun", Shapes.Halo, Colour.Hex("#c4fff4aa")).Sized(1300, 900).At(Anchor.Top, -200, 480);
    }
}
