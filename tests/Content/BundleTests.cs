/*
 * Writes small zip bundles into a temporary folder and loads them through LoadFromFileExample. The
 * tests cover a good bundle, the manifest's round trip through JSON, and a set of faults that must
 * each give one complaint and load nothing. Pack builds the archive, and the fault test then
 * damages or deletes it before loading. Each test has its own peer and folder, which Dispose
 * removes.
 */
using System.IO.Compression;
using System.Text.Json;
using Mirkvale.Content;
using Mirkvale.Content.Bundles;
using Mirkvale.Content.Loading;
using Mirkvale.Game.Fish;

namespace Mirkvale.Tests.Content;

public sealed class BundleTests : IDisposable
{
    /// <summary>
    /// Jack gets a creature file in the first test, while Nobody never does. Nobody also lacks an
    /// entityClass, to show the default.
    /// </summary>
    private const string Manifest = """
        { "ModName": "Pack", "Entities": [{ "fishName": "Jack", "entityClass": 1 }, { "fishName": "Nobody" }] }
        """;

    private readonly TestPeer _game = new();
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string BundlePath => Path.Combine(_folder.FullName, LoadFromFileExample.FileName);

    public void Dispose()
    {
        _game.Dispose();
        _folder.Delete(recursive: true);
    }

    [Fact]
    public void ItMakesATemplateOfEachListedCreatureThatItHolds()
    {
        GameContent.Install(_game.Peer);
        using var pike = new StreamReader(DataFiles.Open("Creatures/Pike.json"));
        // The creature is a pike stored under Jack's name, inside a folder, so the entry is
        // matched by file name and its class comes from the contents.
        Pack(("Instructions.json", Manifest), ("fish/Jack.json", pike.ReadToEnd()));

        LoadFromFileExample.TestRun(_folder.FullName);

        var settings = Scene.Find<ModSettingsComponent>()!.ModSettings!;
        Assert.NotNull(settings.Entities[0].PrefabReference?.Get<Pike>());
        Assert.Null(settings.Entities[1].PrefabReference);
    }

    [Fact]
    public void ItWritesEveryKeyOfAManifestInOrderAndLoadsWhatItWrote()
    {
        var settings = ModSettings.CreateFromJSON(Manifest);
        // The reference is set so that the test can show that it is still written as null.
        settings.Entities[0].PrefabReference = new SceneObject("Jack") { Active = false };

        var text = settings.CreateToJSON();
        using var written = JsonDocument.Parse(text);
        // Keys are listed in the order of the text, and those missing from the manifest must be
        // written too.
        Assert.Equal(
            ["ModName", "ModDescription", "ModVersion", "Entities", "InstructionsAsset"],
            written.RootElement.EnumerateObject().Select(key => key.Name));
        Assert.All(written.RootElement.GetProperty("Entities").EnumerateArray(), entity => Assert.Equal(
            ["PrefabReference", "fishName", "entityClass", "Jaw"], entity.EnumerateObject().Select(key => key.Name)));
        Assert.Equal(JsonValueKind.Null, written.RootElement.GetProperty("Entities")[0].GetProperty("PrefabReference")
            .ValueKind);

        // A reference is never taken from the text, whatever the text holds there.
        var read = ModSettings.CreateFromJSON(text.Replace("null", """{ "instanceID": 7 }"""));
        // The number 1 reads as Predator, and a missing entityClass reads as Fish.
        Assert.Equal(
            [("Jack", ModSettings.EntityClass.Predator), ("Nobody", ModSettings.EntityClass.Fish)],
            read.Entities.Select(entity => (entity.fishName, entity.entityClass)));
        Assert.True(read.InstructionsAsset is null && read.Entities.All(entity => entity is { PrefabReference: null, Jaw: null }));
        Assert.Equal(text, read.CreateToJSON());
    }

    [Theory]
    [InlineData("no file")]
    [InlineData("no manifest")]
    [InlineData("bad manifest")]
    [InlineData("bad creature")]
    [InlineData("path outside")]
    [InlineData("too large")]
    [InlineData("changed byte")]
    public void AFaultyOneIsReportedAndLoadsNothing(string fault)
    {
        // Each fault alters one thing and leaves the rest valid. The oversized entry is all
        // spaces, so it packs small and only its unpacked size is large.
        Pack(
            (fault == "no manifest" ? "Readme.txt" : "Instructions.txt", fault == "bad manifest" ? "{" : Manifest),
            (fault switch { "path outside" => "../Other.json", "bad creature" => "Jack.json", _ => "Other.json" },
                fault == "too large" ? new string(' ', Bundle.SizeLimit) : "{}"));
        var bytes = File.ReadAllBytes(BundlePath);
        // This turns "Pack" into "Qack", which is still valid JSON, so the text alone does not
        // show the damage.
        if (fault == "changed byte")
            bytes[bytes.AsSpan().IndexOf("Pack"u8)]++;
        File.WriteAllBytes(BundlePath, bytes);
        if (fault == "no file")
            File.Delete(BundlePath);

        LoadFromFileExample.TestRun(_folder.FullName);

        Assert.Null(Scene.Find<ModSettingsComponent>());
        // Only a missing manifest has a message of its own, which lists what the bundle holds.
        // Single also fails if there is a second complaint.
        Assert.Equal(
            fault == "no manifest"
                ? "\"Instructions\" file is missing.\n\nFiles in Bundle:\n\"Readme\"-TextAsset\n\"Other\"-SceneObject\n"
                : "Failed to load AssetBundle!",
            Assert.Single(_game.Complaints));
    }

    private void Pack(params (string Name, string Text)[] files)
    {
        using var archive = ZipFile.Open(BundlePath, ZipArchiveMode.Create);
        foreach (var (name, text) in files)
        {
            // The manifest is stored uncompressed so that the changed byte test can find its text
            // in the archive.
            var level = text == Manifest ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
            // An archive being created allows one open entry at a time, so the writer must close
            // before the next turn of the loop.
            using var writer = new StreamWriter(archive.CreateEntry(name, level).Open());
            writer.Write(text);
        }
    }
}
