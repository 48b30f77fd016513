using System.Text.Json;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.Match;

namespace Mirkvale.Hosting;

/// <summary>
/// Reads a deployment's <see cref="Secrets"/> from its JSON file. An environment variable overrides each.
/// </summary>
public sealed class SettingsFile
{
    private static readonly JsonSerializerOptions Options = new()
    {
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    private readonly string _path;
    private readonly Dictionary<string, string?> _values;

    /// <param name="path">Null for the file at <see cref="DefaultPath"/>, which need not exist.</param>
    /// <exception cref="IOException">The file cannot be read or understood, or it is over 1 MB.</exception>
    public SettingsFile(string? path)
    {
        _path = path ?? DefaultPath;
        try
        {
            var json = path is null && !File.Exists(_path)
                ? "{}"
                : SmallFile.ReadAllText(_path)
                    ?? throw new IOException($"{_path} is larger than 1 MB, far too large for settings.");
            _values = JsonSerializer.Deserialize<Dictionary<string, string?>>(json, Options) ?? [];
        }
        catch (JsonException e)
        {
            // The reader's own message quotes the text, which may be part of a secret.
            throw new IOException($"{_path}, line {e.LineNumber + 1}: expected a JSON object of texts.");
        }
        catch (UnauthorizedAccessException e)
        {
            throw new IOException(e.Message, e);
        }
    }

    public static string DefaultPath => Path.Combine(Path.GetDirectoryName(Preferences.DefaultPath)!, "settings.json");

    /// <exception cref="IOException">It is not set.</exception>
    /// <exception cref="WeakKeyException">It is too short.</exception>
    public string Key =>
        Require("key") is { Length: >= Scrambler.ShortestKey } key ? key : throw new WeakKeyException();

    /// <exception cref="IOException">One of them is not set.</exception>
    /// <exception cref="WeakKeyException">The key is too short.</exception>
    public Secrets Secrets => new(Key, Require("username"), Require("password"));

    private string Require(string name)
    {
        var variable = "MIRKVALE_" + name.ToUpperInvariant();
        return new[] { Environment.GetEnvironmentVariable(variable), _values.GetValueOrDefault(name) }
            .FirstOrDefault(value => !string.IsNullOrEmpty(value))
            ?? throw new IOException($"No {name} is set: put \"{name}\" in {_path}, or set {variable}.");
    }
}
