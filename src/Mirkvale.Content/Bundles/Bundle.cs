using System.IO.Compression;
using System.Text;

namespace Mirkvale.Content.Bundles;

/// <summary>A zip of data files. It is only ever read into memory, so no name in it can reach the disk.</summary>
public static class Bundle
{
    /// <summary>Bytes, of the archive and also of all that it unpacks to.</summary>
    public const int SizeLimit = 4 << 20;

    /// <exception cref="InvalidDataException">It is damaged, too large, or names a path outside itself.</exception>
    public static List<BundleAsset> Read(string path)
    {
        using var file = File.OpenRead(path);
        if (file.Length > SizeLimit)
            throw new InvalidDataException("The bundle is too large.");

        using var archive = new ZipArchive(file);
        var (assets, room) = (new List<BundleAsset>(), (long)SizeLimit);
        foreach (var entry in archive.Entries.Where(entry => entry.Name != ""))
        {
            if (Path.IsPathRooted(entry.FullName) || entry.FullName.Split('/', '\\').Contains(".."))
                throw new InvalidDataException($"{entry.FullName} is outside the bundle.");
            if (entry.Length < 0 || (room -= entry.Length) < 0)
                throw new InvalidDataException("The bundle unpacks to too much.");

            var bytes = new byte[entry.Length];
            using var content = entry.Open();
            content.ReadExactly(bytes);
            if (Checksum(bytes) != entry.Crc32)
                throw new InvalidDataException($"{entry.FullName} is damaged.");

            assets.Add(new BundleAsset(entry.FullName, bytes));
        }

        return assets;
    }

    /// <summary>CRC-32, which the zip reader does not check.</summary>
    private static uint Checksum(byte[] bytes)
    {
        const uint Polynomial = 0xEDB88320;
        var sum = uint.MaxValue;
        foreach (var next in bytes)
        {
            sum ^= next;
            for (var bit = 0; bit < 8; bit++)
                sum = (sum >> 1) ^ (sum & 1) * Polynomial;
        }

        return ~sum;
    }
}

public sealed record BundleAsset(string File, byte[] Bytes)
{
    public enum Kind
    {
        TextAsset,

        /// <summary>A species' data file.</summary>
        SceneObject,
        Unknown,
    }

    public const string ManifestName = "Instructions";

    public string Name => Path.GetFileNameWithoutExtension(File);

    public Kind Type => Path.GetExtension(File) switch
    {
        ".json" when Name != ManifestName => Kind.SceneObject,
        ".json" or ".txt" => Kind.TextAsset,
        _ => Kind.Unknown,
    };

    public string Text => Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');
}
