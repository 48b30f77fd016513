namespace Mirkvale.Engine.Storage;

/// <summary>Reads files of settings, which are small unless something is wrong with them.</summary>
public static class SmallFile
{
    /// <summary>Far more than the game's own preferences need, which are a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Null for a file of more than <see cref="MaxBytes"/>, which is not read at all.</summary>
    public static string? ReadAllText(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length > MaxBytes)
            return null;

        using var reader = new StreamReader(file);
        return reader.ReadToEnd();
    }
}
