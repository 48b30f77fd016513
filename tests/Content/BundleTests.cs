using System.IO.Compression;
using Mirkvale.Content;
using Mirkvale.Content.Bundles;
using Mirkvale.Content.Loading;
using Mirkvale.Game.Fish;

namespace Mirkvale.Tests.Content;

public sealed class BundleTests : IDisposable
{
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
        Pack(("Instructions.json", Manifest), ("fish/Jack.json", pike.ReadToEnd()));

        LoadFromFileExample.TestRun(_folder.FullName);

        var settings = Scene.Find<ModSettingsComponent>()!.ModSettings!;
        Assert.NotNull(settings.Entities[0].PrefabReference?.Get<Pike>());
        Assert.Null(settings.Entities[1].PrefabReference);
        Assert.Equal(ModSettings.EntityClass.Predator, ModSettings.CreateFromJSON(
            settings.CreateToJSON()).Entities[0].entityClass);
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
        Pack(
            (fault == "no manifest" ? "Readme.txt" : "Instructions.txt", fault == "bad manifest" ? "{" : Manifest),
            (fault switch { "path outside" => "../Other.json", "bad creature" => "Jack.json", _ => "Other.json" },
                fault == "too large" ? new string(' ', Bundle.SizeLimit) : "{}"));
        var bytes = File.ReadAllBytes(BundlePath);
        if (fault == "changed byte")
            bytes[bytes.AsSpan().IndexOf("Pack"u8)]++;
        File.WriteAllBytes(BundlePath, bytes);
        if (fault == "no file")
            File.Delete(BundlePath);

        LoadFromFileExample.TestRun(_folder.FullName);

        Assert.Null(Scene.Find<ModSettingsComponent>());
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
            var level = text == Manifest ? CompressionLevel.NoCompression : CompressionLevel.Fastest;
            using var writer = new StreamWriter(archive.CreateEntry(name, level).Open());
            writer.Write(text);
        }
    }
}
