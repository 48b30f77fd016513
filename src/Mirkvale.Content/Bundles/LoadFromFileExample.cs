/*
 * Reads a bundle, finds its manifest, builds a template for each creature named there and puts the
 * resulting settings into the scene. TestRun turns the expected failures into log lines, and Load
 * does the work. The scene object is added last, so a failure on the way leaves no settings
 * behind.
 */
using System.Text;
using System.Text.Json;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Loading;

namespace Mirkvale.Content.Bundles;

/// <summary>Loads the bundle of extra creatures that may lie beside the program.</summary>
public static class LoadFromFileExample
{
    public const string FileName = "builtassetbundle";

    private static string StreamingAssets => Path.Combine(AppContext.BaseDirectory, nameof(StreamingAssets));

    /// <summary>Leaves a <see cref="ModSettingsComponent"/> in the scene, unless anything is wrong.</summary>
    public static void TestRun(string? folder = null)
    {
        // A missing bundle ends up here too, as its exception is an IOException; kinds that are
        // not listed go on to the caller.
        try
        {
            Load(Bundle.Read(Path.Combine(folder ?? StreamingAssets, FileName)));
        }
        catch (Exception e) when (
            e is IOException or UnauthorizedAccessException or InvalidDataException or JsonException
            or ContentException or NotSupportedException or ArgumentException or InvalidOperationException)
        {
            Error("Failed to load AssetBundle!");
            Log.Info(e.Message);
        }
    }

    public static void Error(string text) => Log.Warning(text);

    private static void Load(List<BundleAsset> assets)
    {
        var listing = string.Concat(assets.Select(asset => $"\"{asset.Name}\"-{asset.Type}\n"));
        // Only the first asset of this name is looked at, and it may be .json or .txt.
        if (assets.Find(asset => asset.Name == BundleAsset.ManifestName)
            is not { Type: BundleAsset.Kind.TextAsset } manifest)
        {
            Error($"\"Instructions\" file is missing.\n\nFiles in Bundle:\n{listing}");
            return;
        }

        Log.Info($"Instructions loaded:\n{manifest.Text}\n\nList:\n{listing}");
        var settings = ModSettings.CreateFromJSON(manifest.Text);
        // Entities that share a name share one template, which is built once. A null name counts
        // as an empty one.
        var templates = settings.Entities.Select(entity => entity.fishName ?? "").Distinct()
            .ToDictionary(name => name, name => TemplateOf(name, assets));
        // The entities are structs, so they are changed by reference; a plain loop variable would
        // be a copy.
        foreach (ref var entity in settings.Entities.AsSpan())
            entity.PrefabReference = templates[entity.fishName ?? ""];
        new SceneObject("InstancedModSettings").Add(new ModSettingsComponent { ModSettings = settings });
    }

    private static SceneObject? TemplateOf(string name, List<BundleAsset> assets)
    {
        // An entity without a matching data file stays in the settings, with no template.
        if (assets.Find(asset => asset.Type == BundleAsset.Kind.SceneObject && asset.Name == name) is not { } file)
            return null;

        // Going through Text drops a leading byte order mark before the parser sees the bytes.
        var data = DataFiles.Parse<SpeciesData>(new MemoryStream(Encoding.UTF8.GetBytes(file.Text)), file.File);
        var stats = data.Stats ?? throw new ContentException(file.File, "$.stats", "is missing");
        return CreatureTemplate.Build(new Species(file.File, () => data), stats);
    }
}
