using System.Text;

namespace Mirkvale.Game.Match;

/// <summary>
/// Obscures what match servers, lobbies and the registry tell each other, with a key that they share.
/// </summary>
static partial class Scrambler
{
    /// <summary>
    /// A listed address is scrambled, and its players know it, so it gives away the key's first bytes, one for each of
    /// its characters: up to 15 for IPv4, and 39 for IPv6.
    /// </summary>
    public const int ShortestKey = 40;

    public static string? Scramble(string? text, string key)
    {
        if (string.IsNullOrEmpty(text))
            return text;

        var bytes = Mask(Encoding.UTF8.GetBytes(text), key);
        Array.Reverse(bytes);
        return Convert.ToBase64String(bytes);
    }

    /// <summary>Empty for whatever cannot be decoded.</summary>
    public static string Unscramble(string? text, string key)
    {
        var buffer = new byte[text?.Length ?? 0];
        if (!Convert.TryFromBase64String(text ?? "", buffer, out var length))
            return "";

        var bytes = buffer[..length];
        Array.Reverse(bytes);
        return Encoding.UTF8.GetString(Mask(bytes, key));
    }

    private static byte[] Mask(byte[] bytes, string key)
    {
        var mask = Encoding.UTF8.GetBytes(key);
        for (var i = 0; i < bytes.Length && mask.Length > 0; i++)
            bytes[i] ^= mask[i % mask.Length];
        return bytes;
    }
}
