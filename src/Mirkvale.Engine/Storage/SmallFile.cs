namespace Mirkvale.Engine.Storage;

/// <summary>Reads files of settings, which are small unless something is wrong with them.</summary>
public static class SmallFile
{
    /// <summary>Far more than the game's own preferences need, which are a few kilobytes.</summary>
    public const int MaxBytes = 1 << 20;

    /// <summary>Null for a file of more than <see cref="MaxBytes"/>, of which no more than that is read.</summary>
    public static string? ReadAllText(string path)
    {
        using var file = File.OpenRead(path);
        if (file.CanSeek && file.Length > MaxBytes)
            return null;

        // A pipe or a device tells no length, or a wrong one, and a file may grow while it is read.
        var bytes = new byte[MaxBytes + 1];
        var read = file.ReadAtLeast(bytes, bytes.Length, throwOnEndOfStream: false);
        if (read > MaxBytes)
            return null;

        using var reader = new StreamReader(new MemoryStream(bytes, 0, read));
        return reader.ReadToEnd();
    }
}
