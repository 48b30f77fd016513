namespace Mirkvale.Net;

/// <summary>What makes an object the same on the server and on every client. It sits on the object's root.</summary>
public sealed class NetObject : Component
{
    private readonly NetWorld _world = NetWorld.Current;

    /// <summary>0 while the object is not spawned.</summary>
    [field: NotCopied]
    public uint NetId { get; private set; }

    /// <summary>On the server, the connection whose commands the object takes.</summary>
    [field: NotCopied]
    public NetConnection? Owner { get; internal set; }

    /// <summary>On any peer, whether some client owns the object.</summary>
    [field: NotCopied]
    public bool HasOwner { get; internal set; }

    /// <summary>Whether this is the owning client's copy.</summary>
    [field: NotCopied]
    public bool IsOwned { get; internal set; }

    /// <summary>Whether this client plays the object. A client owns nothing else.</summary>
    public bool IsLocalPlayer => IsOwned;

    /// <summary>Whether this is the server's copy of an object that has been spawned.</summary>
    public bool IsServer => Role is NetServer;

    /// <summary>Whether this is a client's copy of an object that the server has spawned.</summary>
    public bool IsClient => Role is NetClient;

    internal bool IsBuiltWithScene { get; } = Scene.IsBuilding;

    /// <summary>
    /// Outlasts the spawn of an object that is being destroyed, so that its last steps know their side.
    /// </summary>
    [field: NotCopied]
    internal NetRole? Role { get; private set; }

    [field: NotCopied]
    internal NetComponent[] Parts { get; private set; } = [];

    internal void Bind(NetRole role, uint netId)
    {
        (Role, NetId) = (role, netId);
        Parts = [.. SceneObject.GetAllInChildren<NetComponent>(includeInactive: true)];
        for (var i = 0; i < Parts.Length; i++)
            Parts[i].Bind(this, checked((byte)i));
        _world.Add(this);
    }

    internal void Tell(Action<NetComponent> hook)
    {
        foreach (var part in Parts)
        {
            if (part.Exists())
                Guard.Run(part, hook);
        }
    }

    /// <summary>Takes the object off the network.</summary>
    internal void Release()
    {
        if (NetId == 0 || !_world.Remove(this))
            return;

        Role!.Released(this);
        NetId = 0;
    }

    /// <summary>Returns a released scene object to what it was before it was spawned.</summary>
    internal void ForgetRole() => (Role, Owner, HasOwner, IsOwned) = (null, null, false, false);

    protected override void OnDestroyed() => Release();
}
