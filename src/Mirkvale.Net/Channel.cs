namespace Mirkvale.Net;

public enum Channel
{
    /// <summary>Everything arrives, once and in order.</summary>
    Reliable,

    /// <summary>What is sent may be lost or overtaken.</summary>
    Unreliable,
}
