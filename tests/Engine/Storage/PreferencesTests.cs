/*
 * Checks how preferences are read from a JSON file and saved to it, including damaged, oversized
 * and read-only files. Every TestPeer starts with its own Preferences.Current, so values pass from
 * one peer to the next only through the file that UseFile names. Ending a peer saves what was set,
 * and the peer's Complaints hold the warnings logged. Each test works in a temporary folder of its
 * own, whose listing also shows whether drafts or set-aside copies were left behind.
 */
using System.Diagnostics;
using Mirkvale.Engine.Storage;

namespace Mirkvale.Tests.Engine.Storage;

public sealed class PreferencesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no case sees another's files.
    /// </summary>
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    private string FilePath => Path.Combine(_folder.FullName, "preferences.json");

    /// <summary>
    /// Ends before the reason, which differs with the damage, so the tests only compare the start
    /// of the warning.
    /// </summary>
    private string DamagedWarning => $"Starting on default settings, since {FilePath} is damaged and was set aside: ";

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
            // JSON has no number for NaN. The value must read as the default later without
            // spoiling the file for the other keys.
            Preferences.Current.Set("broken", float.NaN);
        }

        using var next = new TestPeer();
        var store = Preferences.Current;
        store.UseFile(FilePath);
        Assert.Equal((7, 0.3f, "鲨"), (store.GetInt("coins"), store.GetFloat("volume"), store.GetString("name")));
        // Text read as an integer, the NaN, and a number read as text each give the default passed
        // in.
        Assert.Equal((5, 1, "none"), (store.GetInt("name", 5), store.GetFloat("broken", 1), store.GetString("coins", "none")));
        Assert.Single(_folder.GetFiles());
    }

    /// <summary>
    /// The cases are an empty file, one cut short, valid JSON that is no object, and a key given
    /// twice.
    /// </summary>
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

        // Nothing is salvaged from the damaged text, even where it shows a value for the key.
        Assert.Equal(1, Preferences.Current.GetInt("coins", 1));
        Assert.Equal(text, File.ReadAllText(FilePath + ".damaged"));
        Assert.StartsWith(DamagedWarning, Assert.Single(peer.Complaints));
    }

    [Fact]
    public void AFailedSaveIsLoggedAndTheValuesStay()
    {
        // A plain file stands where the path below needs a folder, so the save cannot succeed.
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
        // A folder under the file's own name lets a draft be written beside it but not moved into
        // its place.
        Directory.CreateDirectory(FilePath);
        Preferences.Current.Set("coins", 7);
        Preferences.Current.Save();

        Assert.Equal(7, Preferences.Current.GetInt("coins"));
        Assert.Single(peer.Complaints);
        // The folder is the only entry left; a forgotten draft would be listed next to it.
        Assert.Equal([FilePath], _folder.GetFileSystemInfos().Select(entry => entry.FullName));
    }

    /// <summary>A pipe tells no length, so only what it gives shows how large it is.</summary>
    [Theory]
    [InlineData(0, 7, false)]
    [InlineData(1, 1, false)]
    [InlineData(0, 7, true)]
    [InlineData(1, 1, true)]
    public async Task AFileOverAMegabyteIsSetAsideLikeADamagedOne(int bytesOverTheLimit, int coins, bool isPipe)
    {
        const string Values = "{\"coins\": 7}";
        // Spaces before the closing brace bring the text to exactly 1,048,576 bytes plus the
        // excess. It stays valid JSON, so only its size can get it set aside.
        var text = Values[..^1] + new string(' ', (1 << 20) - Values.Length + bytesOverTheLimit) + "}";
        var written = isPipe ? Feed(FilePath, text) : Task.CompletedTask;
        if (!isPipe)
            File.WriteAllText(FilePath, text);
        using (var peer = new TestPeer())
        {
            Preferences.Current.UseFile(FilePath);

            // At exactly the limit the stored 7 is read; one byte more gives the default of 1.
            Assert.Equal(coins, Preferences.Current.GetInt("coins", 1));
            var isSetAside = bytesOverTheLimit > 0;
            Assert.Equal(isSetAside, File.Exists(FilePath + ".damaged"));
            Assert.Equal(isSetAside ? 1 : 0, peer.Complaints.Count());
            Assert.All(peer.Complaints, complaint => Assert.StartsWith(DamagedWarning, complaint));
        }

        // The writer has to finish before the folder is deleted. The time limit makes the test
        // fail instead of hang if the pipe was never opened.
        await written.WaitAsync(TimeSpan.FromSeconds(10));
    }

    [Fact]
    public void AStartRemovesTheDraftsOfKilledSavesAndNothingElse()
    {
        using (new TestPeer())
        {
            Preferences.Current.UseFile(FilePath);
            Preferences.Current.Set("coins", 7);
        }

        // A process that has already ended lends its id to the draft of a killed save.
        using var ended = Process.Start("true");
        ended.WaitForExit();
        // A draft under this process's own id counts as left behind too, since this peer has not
        // saved yet.
        string[] killed = [Draft(ended.Id), Draft(Environment.ProcessId)];

        // The first process always runs, and a save of its own may be under way.
        string[] others =
        [
            Draft(1), $"{FilePath}.old.tmp", $"{FilePath}.{ended.Id}.tmp.bak", FilePath + ".damaged",
            Path.Combine(_folder.FullName, $"other.json.{ended.Id}.tmp"),
        ];
        // Each of the others misses in one way: a running process, no process id, a further
        // ending, a set-aside copy, or another file's draft. The contents are cut short, so
        // reading one by mistake would show as damage.
        foreach (var path in killed.Concat(others))
            File.WriteAllText(path, "{\"coins\": 8");
        using var peer = new TestPeer();
        Preferences.Current.UseFile(FilePath);

        Assert.Equal(7, Preferences.Current.GetInt("coins"));
        Assert.Equal(others.Append(FilePath).Order(), _folder.GetFiles().Select(file => file.FullName).Order());
        Assert.Empty(peer.Complaints);
    }

    [Fact]
    public void AReadOnlyFileIsKeptAsItIsWithOneWarning()
    {
        const string Values = "{\"coins\": 7}";
        File.WriteAllText(FilePath, Values);
        File.SetAttributes(FilePath, FileAttributes.ReadOnly);
        // Declared outside the using statement so that the complaints can still be read after the
        // peer has ended and tried its last save.
        var peer = new TestPeer();
        using (peer)
        {
            Preferences.Current.UseFile(FilePath);
            Preferences.Current.Set("volume", 0.5f);
            Preferences.Current.Save();
            // A change after the failed save leaves something unsaved for the peer's end, and
            // still only one warning may come of it.
            Preferences.Current.Set("coins", 8);
            Assert.Equal((8, 0.5f), (Preferences.Current.GetInt("coins"), Preferences.Current.GetFloat("volume")));
        }

        Assert.Equal(Values, File.ReadAllText(FilePath));
        Assert.True(File.GetAttributes(FilePath).HasFlag(FileAttributes.ReadOnly));
        Assert.StartsWith($"Settings cannot be saved to {FilePath}: ", Assert.Single(peer.Complaints));
        Assert.Single(_folder.GetFiles());
    }

    /// <summary>
    /// The name pattern of a save in progress, which must match the one the store uses or the
    /// clean-up test proves nothing.
    /// </summary>
    private string Draft(int processId) => $"{FilePath}.{processId}.tmp";

    /// <summary>Makes a named pipe there, and writes the text to whoever opens it; a reader may stop early.</summary>
    private static Task Feed(string path, string text)
    {
        // Waiting for the command to end ensures that the pipe exists before anyone opens it.
        using (var made = Process.Start("mkfifo", [path]))
            made.WaitForExit();
        // Opening a pipe for writing blocks until a reader opens it. On the caller's thread this
        // would hang, since the reader comes only after Feed returns.
        return Task.Run(() =>
        {
            // A reader that closes the pipe at its size limit makes the write fail, which is
            // expected here.
            try
            {
                File.WriteAllText(path, text);
            }
            catch (IOException)
            {
            }
        });
    }
}
