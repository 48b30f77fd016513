using System.Runtime.CompilerServices;
using Mirkvale.Net;
using Mirkvale.Net.Transports;

namespace Mirkvale.Tests.Net;

public class MemoryTransportTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AClosedLineKeepsNothingOfTheFarPeerAlive(bool clientCloses)
    {
        var network = new MemoryNetwork();
        var server = new MemoryTransport(network);
        var heard = new Listener();
        var port = server.Listen("", 0, heard);
        var client = Connect(network, port, clientCloses);
        server.Poll();
        var held = Assert.Single(heard.Opened);
        if (!clientCloses)
            held.Close();
        server.Poll();

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(client.TryGetTarget(out _), "The server's end of a closed line still holds the client.");
    }

    /// <summary>Kept apart, so that nothing on the test's own stack holds the client.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<MemoryTransport> Connect(MemoryNetwork network, int port, bool closes)
    {
        var client = new MemoryTransport(network);
        client.Connect("", port, new Listener());
        client.Poll();
        if (closes)
            client.Stop();
        else
            client.Poll();
        return new WeakReference<MemoryTransport>(client);
    }

    private sealed class Listener : ITransportListener
    {
        public List<ILink> Opened { get; } = [];

        void ITransportListener.Opened(ILink link) => Opened.Add(link);

        public void Received(ILink link, ReadOnlyMemory<byte> packet, Channel channel)
        {
        }

        public void Closed(ILink? link, string? error)
        {
        }
    }
}
