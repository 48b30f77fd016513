namespace Mirkvale.Net.Transports;

/// <summary>
/// Carries packets between peers. The host chooses one: <c>peer.Provide&lt;ITransport&gt;(new UdpTransport())</c>.
/// It serves one role at a time, and can be started again after <see cref="Stop"/>.
/// </summary>
public interface ITransport
{
    /// <summary>Returns the port, which is a free one when 0 was asked for.</summary>
    /// <exception cref="IOException">The address and port cannot be listened on.</exception>
    int Listen(string address, int port, ITransportListener listener);

    void Connect(string address, int port, ITransportListener listener);

    /// <summary>Tells the listener, on this thread, what has happened since the last poll.</summary>
    void Poll();

    /// <summary>Hurries what has been sent on its way.</summary>
    void Flush();

    /// <summary>Closes every link without telling the listener.</summary>
    void Stop();
}

public interface ITransportListener
{
    void Opened(ILink link);

    /// <summary>The packet is valid only during the call.</summary>
    void Received(ILink link, ReadOnlyMemory<byte> packet, Channel channel);

    /// <param name="link">Null when connecting failed.</param>
    /// <param name="error">Null when one of the two ends meant to close it.</param>
    void Closed(ILink? link, string? error);
}

/// <summary>One end of a connection.</summary>
public interface ILink
{
    /// <summary>Fits in one datagram on any path.</summary>
    const int MaxUnreliableBytes = 1000;

    const int MaxReliableBytes = 128 * 1024;

    /// <summary>Whether so much waits to be acknowledged that the other end will not catch up.</summary>
    bool IsCongested { get; }

    static int MaxBytes(Channel channel) => channel == Channel.Reliable ? MaxReliableBytes : MaxUnreliableBytes;

    void Send(ReadOnlySpan<byte> packet, Channel channel);

    /// <summary>
    /// The far end has passed the connection check: it is no longer held to what a stranger may hold and send.
    /// </summary>
    void MarkChecked();

    void Close();
}
