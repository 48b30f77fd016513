using System.Text.Json;
using System.Text.Json.Nodes;

namespace Mirkvale.Engine.Storage;

/// <summary>A peer's numbers and texts by key. They are kept in memory only, unless the host names a file.</summary>
public sealed class Preferences : IDisposable
{
    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    private JsonObject _values = [];
    private string? _path;
    private bool _hasChanges;

    /// <summary>Whether a failed save has been logged since the last one that worked.</summary>
    private bool _hasWarned;

    public static Preferences Current => Peer.Current.State<Preferences>();

    /// <summary>The file in the user's data folder.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Mirkvale",
        "preferences.json");

    /// <summary>
    /// Takes its values from a file and saves to it from now on. A damaged file, or one too large to be settings,
    /// is set aside. The drafts of saves that were cut short are removed.
    /// </summary>
    public void UseFile(string path)
    {
        (_path, _values, _hasChanges, _hasWarned) = (Path.GetFullPath(path), [], false, false);
        Drafts.RemoveAbandoned(_path);
        try
        {
            if (File.Exists(path))
                Read(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The file may be sound, so it must not be replaced by this run's defaults.
            _path = null;
            Log.Fault($"Settings will not be kept, since {path} cannot be read: {e.Message}");
        }
    }

    public bool Has(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => Get(key, fallback);

    public float GetFloat(string key, float fallback = 0) =>
        Get(key, fallback) is var value && float.IsFinite(value) ? value : fallback;

    public string GetString(string key, string fallback = "") => Get(key, fallback);

    public void Set(string key, int value) => Put(key, value);

    /// <summary>What is not a finite number is not kept.</summary>
    public void Set(string key, float value) => Put(key, float.IsFinite(value) ? value : null);

    public void Set(string key, string value) => Put(key, value);

    public void Delete(string key) => _hasChanges |= _values.Remove(key);

    /// <summary>
    /// Also happens when the peer ends. A failure is logged, once until a save works again, and the file stays as it
    /// was. So does a read-only file.
    /// </summary>
    public void Save()
    {
        if (_path is null || !_hasChanges)
            return;

        try
        {
            Write(_path);
            (_hasChanges, _hasWarned) = (false, false);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_hasWarned)
                Log.Fault($"Settings cannot be saved to {_path}: {e.Message}");
            _hasWarned = true;
        }
    }

    public void Dispose() => Save();

    private T Get<T>(string key, T fallback) =>
        _values[key] is JsonValue value && value.TryGetValue<T>(out var typed) ? typed : fallback;

    private void Put(string key, JsonNode? value)
    {
        if (JsonNode.DeepEquals(_values[key], value))
            return;

        // Through text, so that a value reads back now exactly as it will from the file.
        _values[key] = value is null ? null : JsonNode.Parse(value.ToJsonString());
        _hasChanges = true;
    }

    private void Read(string path)
    {
        try
        {
            var options = new JsonDocumentOptions { AllowDuplicateProperties = false };
            var text = SmallFile.ReadAllText(path) ?? throw new JsonException("It is larger than 1 MB.");
            _values = JsonNode.Parse(text, documentOptions: options) as JsonObject
                ?? throw new JsonException("It holds no table of settings.");
        }
        catch (JsonException e)
        {
            File.Move(path, path + ".damaged", overwrite: true);
            Log.Fault($"Starting on default settings, since {path} is damaged and was set aside: {e.Message}");
        }
    }

    private void Write(string path)
    {
        // The rename would replace it all the same, since only the folder's permissions guard that.
        if (File.Exists(path) && File.GetAttributes(path).HasFlag(FileAttributes.ReadOnly))
            throw new UnauthorizedAccessException($"Access to the path '{path}' is denied.");

        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = Drafts.Of(path, Environment.ProcessId);
        try
        {
            using (var file = File.Create(draft))
            {
                JsonSerializer.Serialize(file, _values, Indented);
                file.Flush(flushToDisk: true);
            }

            File.Move(draft, path, overwrite: true);
        }
        catch
        {
            Drafts.Delete(draft);
            throw;
        }
    }
}
