namespace Mirkvale.Engine;

public sealed record PeerOptions
{
    public string Name { get; init; } = "peer";

    public int Seed { get; init; }

    /// <inheritdoc cref="Peer.IsHeadless"/>
    public bool IsHeadless { get; init; }

    public Action<LogLevel, string>? LogSink { get; init; }

    /// <summary>Lets an exception in a component's step out of the frame instead of logging it. For tests.</summary>
    public bool RethrowFaults { get; init; }
}
