namespace Mirkvale.Registry;

/// <summary>Why a report was refused.</summary>
public static class ReplyCodes
{
    /// <summary>Malformed, oversized, scrambled with another key, or a start where another address has one.</summary>
    public const string Invalid = "invalid";

    /// <summary>About a server that has not reported its start, or not from this address.</summary>
    public const string Unknown = "unknown";

    /// <summary>A start that the list, or its address's share of it, has no room for.</summary>
    public const string Full = "full";
}
