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

    public static Preferences Current => Peer.Current.State<Preferences>();

    /// <summary>The file in the user's data folder.</summary>
    public static string DefaultPath => Path.Combine(
        Environment.GetFolderPath(
            Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
        "Mirkvale",
        "preferences.json");

    /// <summary>Takes its values from a file and saves to it from now on. A damaged file is set aside.</summary>
    public void UseFile(string path)
    {
        (_path, _values, _hasChanges) = (Path.GetFullPath(path), [], false);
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

    /// <summary>Also happens when the peer ends. A failure is logged, and the file stays as it was.</summary>
    public void Save()
    {
        if (_path is null || !_hasChanges)
            return;

        try
        {
            Write(_path);
            _hasChanges = false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Fault($"Settings cannot be saved to {_path}: {e.Message}");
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
            _values = JsonNode.Parse(File.ReadAllText(path), documentOptions: options) as JsonObject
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
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var draft = $"{path}.{Environment.ProcessId}.tmp";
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
            DeleteDraft(draft);
            throw;
        }
    }

    // The failure that brought us here is the one worth reporting.
    private static void DeleteDraft(string draft)
    {
        try
        {
            File.Delete(draft);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Fault($"The unfinished {draft} could not be removed: {e.Message}");
        }
    }
}
