using System.Net;

namespace Mirkvale.Net.Transports;

/// <summary>Counts a host's links by the far end's address, so that one stranger cannot take every place.</summary>
internal sealed class AddressQuota(int perAddress)
{
    private readonly Dictionary<IPAddress, int> _links = [];

    public bool IsFull(IPAddress address) => _links.GetValueOrDefault(address) >= perAddress;

    public void Enter(IPAddress address) => _links[address] = _links.GetValueOrDefault(address) + 1;

    public void Leave(IPAddress address)
    {
        // Emptied entries go, so that a stream of addresses leaves nothing behind.
        if (_links.TryGetValue(address, out var count) && count > 1)
            _links[address] = count - 1;
        else
            _links.Remove(address);
    }
}
