using System.Net;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

/// <summary>Opens a link over UDP and does nothing with it.</summary>
internal sealed class Knocker : ITransportListener, IDisposable
{
    private readonly UdpTransport _transport;
    private bool _isSettled;

    public Knocker(int port, string host = "127.0.0.1", Func<string, Task<IPAddress[]>>? lookUp = null)
    {
        _transport = lookUp is null ? new UdpTransport() : new UdpTransport(lookUp);
        _transport.Connect(host, port, this);
    }

    public string? Error { get; private set; }

    public bool IsOpen { get; private set; }

    /// <summary>Whether the link has been opened or refused.</summary>
    public bool Poll()
    {
        _transport.Poll();
        return _isSettled;
    }

    public void Opened(ILink link) => (IsOpen, _isSettled) = (true, true);

    public void Received(ILink link, ReadOnlyMemory<byte> packet, Channel channel)
    {
    }

    public void Closed(ILink? link, string? error) => (IsOpen, _isSettled, Error) = (false, true, error);

    public void Dispose() => _transport.Stop();
}
