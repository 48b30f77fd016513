using System.Runtime.CompilerServices;
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

/// <summary>
/// A component with commands, client calls or synchronised fields, at or below a <see cref="NetObject"/>.
/// </summary>
public abstract partial class NetComponent : Component
{
    [NotCopied]
    private NetObject? _identity;

    [NotCopied]
    private byte _index;

    /// <summary>The call that the layer is running for a received message, until its first line asks.</summary>
    [NotCopied]
    private CallInfo? _arriving;

    protected NetComponent() => Calls = CallTable.Of(GetType());

    public NetObject Identity =>
        IdentityOrNull ?? throw new InvalidOperationException($"{this} has no {nameof(NetObject)}.");

    /// <inheritdoc cref="NetObject.IsServer"/>
    public bool IsServer => _identity is { IsServer: true };

    /// <inheritdoc cref="NetObject.IsClient"/>
    public bool IsClient => _identity is { IsClient: true };

    /// <inheritdoc cref="NetObject.IsLocalPlayer"/>
    public bool IsLocalPlayer => _identity is { IsLocalPlayer: true };

    /// <inheritdoc cref="NetObject.IsOwned"/>
    public bool IsOwned => _identity is { IsOwned: true };

    internal CallTable Calls { get; }

    private NetObject? IdentityOrNull => _identity ??= GetInParents<NetObject>();

    internal void Bind(NetObject identity, byte index) => (_identity, _index, _changed) = (identity, index, 0);

    internal void WriteAddress(NetWriter writer)
    {
        writer.WriteVarUInt(Identity.NetId);
        writer.WriteByte(_index);
    }

    internal void Run(CallInfo call, NetReader arguments)
    {
        _arriving = call;
        try
        {
            call.Run(this, arguments);
        }
        finally
        {
            _arriving = null;
        }
    }

    /// <summary>
    /// The first line of a command or client call is <c>if (Remote().Sent(its, arguments)) return;</c>.
    /// </summary>
    protected RemoteCall Remote([CallerMemberName] string name = "")
    {
        if (_arriving?.Name == name)
        {
            _arriving = null;
            return default;
        }

        var index = Calls.IndexOf(name);
        var call = Calls[index];
        if (_identity is not { NetId: not 0, Role: { } role } || !role.MaySend(call))
            return new RemoteCall(call);

        var message = role.Begin(MessageKind.Call);
        WriteAddress(message);
        message.WriteByte(index);
        return new RemoteCall(call, _identity, message);
    }

    /// <summary>When the server spawns the object, before clients are told of it.</summary>
    protected internal virtual void OnStartServer()
    {
    }

    /// <summary>When a client learns of the object, after the fields have arrived and their hooks have run.</summary>
    protected internal virtual void OnStartClient()
    {
    }

    /// <summary>After every <see cref="OnStartClient"/> of the object that this client plays.</summary>
    protected internal virtual void OnStartLocalPlayer()
    {
    }

    protected internal virtual void OnStopServer()
    {
    }

    protected internal virtual void OnStopClient()
    {
    }
}
