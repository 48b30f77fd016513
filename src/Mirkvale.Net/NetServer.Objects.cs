/*
 * Brings objects onto the network and keeps the clients informed of them. Spawn and
 * SpawnSceneObjects both go through Introduce, which gives an object its id and runs its start
 * hooks; SendSpawn describes it to one connection, at once or as part of SendWorld. Changed
 * components gather in _changed until the end of the frame. The messages share the role's one
 * buffer, so each must be enqueued before the next Begin.
 */
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

public sealed partial class NetServer
{
    private readonly List<NetComponent> _changed = [];
    /// <summary>
    /// Raised before use, so the first id is 1 and 0 keeps meaning not spawned.
    /// </summary>
    private uint _lastNetId;

    internal PoseSender Poses { get; } = new();

    /// <summary>Makes an instance of a template appear on every client, which must know that template.</summary>
    public void Spawn(SceneObject instance) => Spawn(instance, null);

    /// <summary>Spawns the object that a connection owns and plays, until it closes.</summary>
    public void SpawnPlayer(NetConnection connection, SceneObject instance)
    {
        if (connection.Player is not null)
            throw new InvalidOperationException($"{connection} already has a player.");

        if (connection.IsConnected)
            Spawn(instance, connection);
        else
            instance.Destroy();
    }

    /// <summary>Destroys an object here and on every client, at the end of the frame.</summary>
    public void Destroy(SceneObject spawned)
    {
        // Nothing is sent here: the NetObject releases itself when it is destroyed, and Released
        // then tells the clients.
        if (RequireActive())
            spawned.Destroy();
    }

    internal void NoteChanged(NetComponent component) => _changed.Add(component);

    internal void SpawnSceneObjects()
    {
        foreach (var identity in World.SceneObjects)
        {
            // An id other than 0 marks an object introduced earlier. No spawn is sent from here;
            // clients get these objects through SendWorld.
            if (identity.Exists() && identity.NetId == 0)
                Introduce(identity);
        }
    }

    internal override void Released(NetObject released)
    {
        // The hooks run before Begin, because a message sent by one of them would overwrite this
        // one. The id is still set, as Release clears it afterwards.
        released.Tell(static part => part.OnStopServer());
        var message = Begin(MessageKind.Despawn);
        message.WriteVarUInt(released.NetId);
        Broadcast(message);
    }

    private void Spawn(SceneObject instance, NetConnection? owner)
    {
        if (!RequireActive())
            return;

        var identity = instance.Require<NetObject>();
        if (instance.IsTemplate)
            throw new ArgumentException($"\"{instance}\" is a template; spawn an instance of it.", nameof(instance));
        if (identity.NetId != 0)
            return;

        (identity.Owner, identity.HasOwner) = (owner, owner is not null);
        owner?.Player = identity;
        // Comes after the owner is set, so that OnStartServer can rely on it, and before the
        // sending, so that the state is written after that hook.
        Introduce(identity);
        foreach (var connection in Open)
        {
            if (connection.IsAuthenticated)
                SendSpawn(connection, identity);
        }
    }

    private void Introduce(NetObject identity)
    {
        identity.Bind(this, ++_lastNetId);
        identity.Tell(static part => part.OnStartServer());
    }

    private void OnSceneChanged()
    {
        // The constructor subscribes for good, so scene changes arrive here without a started
        // server too.
        if (!IsActive)
            return;

        SpawnSceneObjects();
        Open.FindAll(static connection => connection.IsAuthenticated).ForEach(SendWorld);
    }

    private void SendWorld(NetConnection connection)
    {
        var message = Begin(MessageKind.WorldBegin);
        message.WriteString(Scene.Name);
        message.WriteDouble(NetTime.Now);
        connection.Enqueue(message, Channel.Reliable);
        foreach (var identity in World.OldestFirst())
            SendSpawn(connection, identity);
        connection.Enqueue(Begin(MessageKind.WorldEnd), Channel.Reliable);
    }

    private void SendSpawn(NetConnection connection, NetObject identity)
    {
        var sceneIndex = identity.IsBuiltWithScene ? World.SceneObjects.IndexOf(identity) : -1;
        // A player's own client gets HasOwner and OwnedByReceiver, the others HasOwner alone, so
        // the message has to be built for each connection.
        var flags = (sceneIndex >= 0 ? SpawnFlags.InScene : SpawnFlags.None)
            | (identity.HasOwner ? SpawnFlags.HasOwner : SpawnFlags.None)
            | (identity.Owner == connection ? SpawnFlags.OwnedByReceiver : SpawnFlags.None);
        var (instance, transform) = (identity.SceneObject, identity.Transform);
        // A scene object at index 3 is sent as 3 with InScene, a template's instance as the wire
        // id of its name; the flag tells which kind of number it is.
        var source = sceneIndex >= 0 ? (uint)sceneIndex : WireId.Of(instance.TemplateName ?? instance.Name);

        var message = Begin(MessageKind.Spawn);
        new SpawnHeader(identity.NetId, flags, source, transform.Position, transform.Rotation, transform.LocalScale)
            .Write(message);
        foreach (var part in identity.Parts)
            part.WriteState(message);
        connection.Enqueue(message, Channel.Reliable);
    }

    private void SendChangedFields()
    {
        foreach (var component in _changed)
        {
            // A component that was destroyed or released after noting its change is skipped, and
            // leaves the list with the rest.
            if (!component.Exists() || component.Identity.NetId == 0)
                continue;

            var message = Begin(MessageKind.Fields);
            component.WriteAddress(message);
            component.WriteChanges(message);
            Broadcast(message);
        }

        _changed.Clear();
    }
}
