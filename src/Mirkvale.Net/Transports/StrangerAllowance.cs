using System.Collections.Concurrent;
using System.Net;
using LiteNetLib.Layers;

namespace Mirkvale.Net.Transports;

/// <summary>
/// Counts the datagrams of each link that has yet to pass the connection check as they arrive, before the library
/// keeps any of them to reassemble a message, and throws away all that go past the link's allowance. It changes
/// nothing on the wire. Its datagrams come on the library's receiving thread.
/// </summary>
/// <param name="bytes">What one such link may send in all.</param>
internal sealed class StrangerAllowance(int bytes) : PacketLayerBase(0)
{
    private readonly ConcurrentDictionary<(IPAddress Address, int Port), Account> _accounts = [];
    private readonly ConcurrentQueue<Account> _spent = [];

    /// <summary>Starts counting what comes from there, until <see cref="Close"/>.</summary>
    public Account Open(IPEndPoint from)
    {
        var account = new Account((from.Address, from.Port), bytes);
        _accounts[account.From] = account;
        return account;
    }

    public void Close(Account account)
    {
        account.IsClosed = true;
        _accounts.TryRemove(KeyValuePair.Create(account.From, account));
    }

    /// <summary>Each account once, when it has first gone past its allowance, unless it has been closed.</summary>
    public Account? NextSpent()
    {
        while (_spent.TryDequeue(out var account))
        {
            if (!account.IsClosed)
                return account;
        }

        return null;
    }

    public override void ProcessInboundPacket(ref IPEndPoint endPoint, ref byte[] data, ref int length)
    {
        if (!_accounts.TryGetValue((endPoint.Address, endPoint.Port), out var account) || account.Spend(length))
            return;

        // The library ignores an empty datagram.
        length = 0;
        if (account.IsFirstOverdraft())
            _spent.Enqueue(account);
    }

    public override void ProcessOutBoundPacket(
        ref IPEndPoint endPoint, ref byte[] data, ref int offset, ref int length)
    {
    }

    internal sealed class Account((IPAddress, int) from, int bytes)
    {
        private int _left = bytes;
        private int _overdrafts;

        public (IPAddress Address, int Port) From => from;

        /// <summary>Set on the thread that opens and closes accounts.</summary>
        public bool IsClosed { get; set; }

        /// <summary>Whatever the opener wants to find again when the account is spent.</summary>
        public object? Owner { get; set; }

        /// <summary>Whether the allowance covers these bytes as well.</summary>
        public bool Spend(int count) => Volatile.Read(ref _left) >= 0 && Interlocked.Add(ref _left, -count) >= 0;

        public bool IsFirstOverdraft() => Interlocked.Increment(ref _overdrafts) == 1;
    }
}
