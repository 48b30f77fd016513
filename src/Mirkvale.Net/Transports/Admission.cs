using System.Diagnostics;
using System.Net;
using LiteNetLib;

namespace Mirkvale.Net.Transports;

/// <summary>
/// Decides which of a listening host's connection requests to take, and counts who holds its links, by the far end's
/// address. A stranger is a link that has yet to pass the connection check: an address holds only a few of those, and
/// a request beyond them waits a moment for one of them to pass it or go. An address whose stranger sends more than
/// the check needs is turned away for a while. Runs on the thread that polls the transport.
/// </summary>
/// <param name="linksOpen">How many links the host holds.</param>
/// <param name="admitted">Takes a link as it is accepted, with its account while it is a stranger.</param>
internal sealed class Admission(Func<int> linksOpen, Action<LiteNetPeer, StrangerAllowance.Account> admitted)
{
    /// <summary>As many as arrive together from one address, behind which friends choose the same server.</summary>
    private const int MaxWaitingPerAddress = 16;

    /// <summary>
    /// Strangers turned away or gone without passing the connection check, after which the garbage that the library
    /// made for them is collected once they have stopped coming for a while. A server allocates next to nothing while
    /// it plays, so no collection would come by itself, and their memory would stay the process's.
    /// </summary>
    private const int StrangersBeforeCollecting = 64;

    /// <summary>Short of the time that a client goes on asking.</summary>
    private static readonly TimeSpan LongestWait = TimeSpan.FromSeconds(4);

    /// <summary>
    /// How long an address is turned away after one of its strangers sent more than the check needs, which no honest
    /// client does: without that, it could open a link again at once, and again, and keep the server busy with them.
    /// </summary>
    private static readonly TimeSpan BarTime = TimeSpan.FromSeconds(10);

    private static readonly TimeSpan QuietBeforeCollecting = TimeSpan.FromSeconds(5);

    /// <summary>
    /// The data of a refusal, which is sent once, so that the library keeps no peer to send it again: a stranger who
    /// asks again and again would pile those up. A client that misses it asks again, and is refused again.
    /// </summary>
    private static readonly byte[] Refusal = [0];

    private readonly AddressQuota _links = new(UdpTransport.MaxLinksPerAddress);
    private readonly AddressQuota _strangers = new(UdpTransport.MaxStrangersPerAddress);
    private readonly AddressQuota _waitingFrom = new(MaxWaitingPerAddress);
    private readonly List<(LiteConnectionRequest Request, long Since)> _waiting = [];
    private readonly Dictionary<IPAddress, long> _barredSince = [];
    private int _gone;
    private long _lastGoneAt;

    public StrangerAllowance Allowance { get; } = new(UdpTransport.StrangerBytes);

    public void Consider(LiteConnectionRequest request)
    {
        var from = request.RemoteEndPoint.Address;
        if (!HasRoomFor(from) || _barredSince.ContainsKey(from))
            Refuse(request);
        else if (!_strangers.IsFull(from))
            Admit(request);
        else if (_waitingFrom.IsFull(from) || _waiting.Count >= UdpTransport.MaxLinks)
            Refuse(request);
        else
            Wait(request);
    }

    /// <summary>
    /// Takes those that have waited for a stranger's place, turns away those that waited too long, and collects the
    /// garbage once strangers have stopped coming.
    /// </summary>
    public void Poll()
    {
        if (_gone >= StrangersBeforeCollecting && Stopwatch.GetElapsedTime(_lastGoneAt) >= QuietBeforeCollecting)
        {
            _gone = 0;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }

        foreach (var (from, since) in _barredSince)
        {
            if (Stopwatch.GetElapsedTime(since) > BarTime)
                _barredSince.Remove(from);
        }

        for (var i = 0; i < _waiting.Count; i++)
        {
            var (request, since) = _waiting[i];
            var from = request.RemoteEndPoint.Address;
            var isRefused = Stopwatch.GetElapsedTime(since) > LongestWait || !HasRoomFor(from)
                || _barredSince.ContainsKey(from);
            if (!isRefused && _strangers.IsFull(from))
                continue;

            _waiting.RemoveAt(i--);
            _waitingFrom.Leave(from);
            if (isRefused)
                Refuse(request);
            else
                Admit(request);
        }
    }

    /// <summary>One of the address's strangers has sent more than the check needs.</summary>
    public void Bar(IPAddress from) => _barredSince[from] = Stopwatch.GetTimestamp();

    /// <summary>The far end has passed the connection check.</summary>
    public void Pass(IPAddress from, StrangerAllowance.Account account)
    {
        Allowance.Close(account);
        _strangers.Leave(from);
    }

    /// <param name="stranger">The link's account while it has yet to pass the check.</param>
    public void Leave(IPAddress from, StrangerAllowance.Account? stranger)
    {
        if (stranger is not null)
        {
            Pass(from, stranger);
            CountGone();
        }

        _links.Leave(from);
    }

    private bool HasRoomFor(IPAddress from) => linksOpen() < UdpTransport.MaxLinks && !_links.IsFull(from);

    private void Admit(LiteConnectionRequest request)
    {
        // Counted from before the link is up, so that not one of its datagrams goes uncounted.
        var from = request.RemoteEndPoint;
        _links.Enter(from.Address);
        _strangers.Enter(from.Address);
        var account = Allowance.Open(from);
        if (request.AcceptIfKey(UdpTransport.ProtocolKey) is { } peer)
            admitted(peer, account);
        else
            Leave(from.Address, account);
    }

    private void Wait(LiteConnectionRequest request)
    {
        _waitingFrom.Enter(request.RemoteEndPoint.Address);
        _waiting.Add((request, Stopwatch.GetTimestamp()));
    }

    private void Refuse(LiteConnectionRequest request)
    {
        request.RejectForce(Refusal);
        CountGone();
    }

    private void CountGone() => (_gone, _lastGoneAt) = (_gone + 1, Stopwatch.GetTimestamp());
}
