using Mirkvale.Engine.Storage;

namespace Mirkvale.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    public void Dispose() => _folder.Delete(recursive: true);

    [Fact]
    public void ValuesOutliveThePeerAndAWrongTypeReadsAsTheDefault()
    {
        using (new TestPeer())
        {
            Preferences.Current.UseFile(FilePath);
            Preferences.Current.Set("coins", 7);
            Preferences.Current.Set("volume", 0.3f);
            Preferences.Current.Set("name", "鲨");
            Preferences.Current.Set("broken", float.NaN);
        }

        using var next = new TestPeer();
        var store = Preferences.Current;
        store.UseFile(FilePath);
        Assert.Equal((7, 0.3f, "鲨"), (store.GetInt("coins"), store.GetFloat("volume"), store.GetString("name")));
        Assert.Equal((5, 1, "none"), (store.GetInt("name", 5), store.GetFloat("broken", 1), store.GetString("coins", "none")));
        Assert.Single(_folder.GetFiles());
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"coins\": 7")]
    [InlineData("[7]")]
    [InlineData("{\"coins\": 7, \"coins\": 8}")]
    public void ADamagedFileIsSetAside(string text)
    {
        File.WriteAllText(FilePath, text);
        using var peer = new TestPeer();
        Preferences.Current.UseFile(FilePath);

        Assert.Equal(1, Preferences.Current.GetInt("coins", 1));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.Single(peer.Complaints);
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheValuesStay()
    {
        File.WriteAllText(FilePath, "");
        using var peer = new TestPeer();
        Preferences.Current.UseFile(Path.Combine(FilePath, "below-a-file.json"));
        Preferences.Current.Set("coins", 7);
        Preferences.Current.Save();

        Assert.Equal(7, Preferences.Current.GetInt("coins"));
        Assert.Single(peer.Complaints);
    }

    [Fact]
    public void ASaveThatCannotReplaceTheFileLeavesNoDraftBehind()
    {
        using var peer = new TestPeer();
        Preferences.Current.UseFile(FilePath);
        Directory.CreateDirectory(FilePath);
        Preferences.Current.Set("coins", 7);
        Preferences.Current.Save();

        Assert.Equal(7, Preferences.Current.GetInt("coins"));
        Assert.Single(peer.Complaints);
        Assert.Equal([FilePath], _folder.GetFileSystemInfos().Select(entry => entry.FullName));
    }

    [Fact]
    public void TheLastGoodSettingsOutliveAKilledSaveAndAReadOnlyFile()
    {
        using (new TestPeer())
        {
            Preferences.Current.UseFile(FilePath);
            Preferences.Current.Set("coins", 7);
        }

        // What a process that was killed while it saved leaves beside the file.
        File.WriteAllText($"{FilePath}.999999.tmp", "{\"coins\": 8");
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        using (var peer = new TestPeer())
        {
            Preferences.Current.UseFile(FilePath);
            Assert.Equal(7, Preferences.Current.GetInt("coins"));
            Preferences.Current.Set("volume", 0.5f);
            Assert.Empty(peer.Complaints);
        }

        using var next = new TestPeer();
        Preferences.Current.UseFile(FilePath);
        Assert.Equal((7, 0.5f), (Preferences.Current.GetInt("coins"), Preferences.Current.GetFloat("volume")));
    }
}
