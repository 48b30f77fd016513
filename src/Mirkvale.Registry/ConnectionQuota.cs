using System.Collections.Concurrent;
using System.Net;
using Microsoft.AspNetCore.Connections;

namespace Mirkvale.Registry;

/// <summary>
/// Closes a connection at once when its address already holds its share, so that one stranger's idle connections
/// cannot take every place that the service has.
/// </summary>
internal sealed class ConnectionQuota(int perAddress)
{
    private readonly ConcurrentDictionary<IPAddress, int> _open = new();

    public ConnectionDelegate Guard(ConnectionDelegate next) => async connection =>
    {
        var address = (connection.RemoteEndPoint as IPEndPoint)?.Address ?? IPAddress.None;
        if (_open.AddOrUpdate(address, 1, (_, count) => count + 1) > perAddress)
        {
            Leave(address);
            connection.Abort();
            return;
        }

        try
        {
            await next(connection);
        }
        finally
        {
            Leave(address);
        }
    };

    private void Leave(IPAddress address)
    {
        // Emptied entries go, so that a stream of addresses leaves nothing behind.
        if (_open.AddOrUpdate(address, 0, (_, count) => count - 1) == 0)
            _open.TryRemove(KeyValuePair.Create(address, 0));
    }
}
