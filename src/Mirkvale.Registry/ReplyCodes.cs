namespace Mirkvale.Registry;

/// <summary>Why a report was refused.</summary>
public static class ReplyCodes
{
    /// <summary>Malformed, oversized or scrambled with another key.</summary>
    public const string Invalid = "invalid";

    /// <summary>About a server that has not reported its start.</summary>
    public const string Unknown = "unknown";

    public const string Full = "full";
}
