/*
 * Takes a packet from the transport apart and acts on the messages in it. Received finds the
 * sender by its link, charges it when this is the server, then has ReceiveNext cut out one
 * length-prefixed body at a time and pass it by kind to a registered handler, a component's call
 * or the derived role's Receive. The two readers are reused from message to message, so code that
 * is given _body must finish with it before returning. Malformed data found on the way drops the
 * sender.
 */
using Mirkvale.Net.Transports;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

public abstract partial class NetRole
{
    /// <summary>About what the headers of a datagram weigh, so that a flood of tiny ones counts too.</summary>
    private const int PacketOverhead = 32;

    private readonly Dictionary<uint, Handler> _handlers = [];
    private readonly NetReader _packet = new();
    private readonly NetReader _body = new();

    /// <summary>Forgets the handler of a message type.</summary>
    public void StopHandling<T>() => _handlers.Remove(WireId<T>.Value);

    void ITransportListener.Received(ILink link, ReadOnlyMemory<byte> packet, Channel channel)
    {
        if (_byLink.GetValueOrDefault(link) is not { IsConnected: true } sender)
            return;

        // The overhead makes even an empty packet cost 32 bytes, so a full allowance of 256,000
        // covers 8,000 of them at one instant, and the next one closes the connection.
        if (this is NetServer && !sender.Afford(PacketOverhead + packet.Length))
            sender.Drop("it floods the server.");

        try
        {
            _packet.Reset(packet);
            // Checked again after each message, because handling one may close the sender or stop
            // the role; the rest of the packet is then ignored.
            while (_packet.Remaining > 0 && sender.IsConnected && !_isStopping)
                ReceiveNext(sender, channel);
        }
        catch (MalformedDataException e)
        {
            sender.Drop(e.Message);
        }
    }

    /// <summary>Whether a call may leave from this side; complains when it may not.</summary>
    internal bool MaySend(CallInfo call)
    {
        var fits = call.IsCommand == this is NetClient;
        if (!fits)
            Log.Warning($"{call.Name} can only be sent by {(call.IsCommand ? "a client" : "the server")}.");
        return fits;
    }

    private protected void SetHandler<T>(Action<NetConnection, T> handle, bool beforeCheck) =>
        _handlers[WireId<T>.Value] = new Handler(beforeCheck, (sender, reader) =>
        {
            var message = reader.Read<T>();
            // Finish throws on leftover bytes, which closes the connection, but returns false for
            // a NaN or an infinity, which only skips this message.
            if (reader.Finish())
                handle(sender, message);
        });

    /// <summary>Takes one of the layer's own messages from a peer that has passed the connection check.</summary>
    private protected abstract void Receive(NetConnection sender, MessageKind kind, NetReader body);

    /// <summary>Reads a component's address. Null when it has gone meanwhile.</summary>
    private protected NetComponent? ReadAddress(NetReader reader)
    {
        var (target, index) = (World.Find(reader.ReadVarUInt32()), reader.ReadByte());
        if (target is null)
            return null;

        return index < target.Parts.Length
            ? target.Parts[index].OrNull()
            : throw new MalformedDataException($"{target} has no networked component {index}.");
    }

    private void ReceiveNext(NetConnection sender, Channel channel)
    {
        // The body is cut out before it is read, so a message abandoned halfway leaves _packet at
        // the start of the next one. An empty body fails at the kind byte.
        _body.Reset(_packet.Take(_packet.ReadVarUInt()));
        var kind = (MessageKind)_body.ReadByte();

        // The server's unreliable messages can overtake its answer to the connection check.
        if (this is NetClient && !sender.IsAuthenticated && channel == Channel.Unreliable)
            return;

        try
        {
            // Custom messages come before the test of the sender, as their handler may allow them
            // ahead of the check.
            if (kind == MessageKind.Custom)
                ReceiveCustom(sender);
            else if (!sender.IsAuthenticated)
                throw Unchecked();
            else if (kind == MessageKind.Call)
                ReceiveCall(sender);
            else
                Receive(sender, kind, _body);
        }
        catch (Exception e) when (e is not MalformedDataException && Peer.Current.Log.Absorbs(e, sender))
        {
        }
    }

    private void ReceiveCustom(NetConnection sender)
    {
        if (!_handlers.TryGetValue(_body.ReadUInt(), out var handler))
            throw new MalformedDataException("Nothing handles its message.");
        if (!sender.IsAuthenticated && !handler.BeforeCheck)
            throw Unchecked();

        handler.Receive(sender, _body);
    }

    private void ReceiveCall(NetConnection sender)
    {
        if (ReadAddress(_body) is not { } component)
            return;

        var call = component.Calls[_body.ReadByte()];
        // A call in the wrong direction is only logged, and a command from a connection that does
        // not own the object is ignored; neither closes the line.
        if (call.IsCommand != this is NetServer)
            Log.Error(call.IsCommand ? $"Command {call.Name} called on client." : $"RPC {call.Name} called on server.");
        else if (!call.IsCommand || component.Identity.Owner == sender)
            component.Run(call, _body);
    }

    private static MalformedDataException Unchecked() => new("It has not passed the connection check.");

    private sealed record Handler(bool BeforeCheck, Action<NetConnection, NetReader> Receive);
}
