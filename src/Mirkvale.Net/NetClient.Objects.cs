/*
 * Turns the server's world messages into objects on the client. EnterWorld settles the scene,
 * Spawn then claims objects of that scene or instantiates templates, and
 * RemoveUnspawnedSceneObjects ends the sequence by destroying the scene objects that no spawn
 * claimed. An id of 0 marks an object as unclaimed throughout. Field updates and despawns act on
 * what has been spawned.
 */
using Mirkvale.Net.Wire;

namespace Mirkvale.Net;

public sealed partial class NetClient
{
    private readonly Dictionary<uint, Func<SceneObject>> _lazyTemplates = [];

    /// <summary>
    /// Makes a template spawnable beside the manager's own, without building it: <paramref name="load"/> is called
    /// whenever the server spawns one of that name.
    /// </summary>
    public void AddTemplate(string name, Func<SceneObject> load) => _lazyTemplates[WireId.Of(name)] = load;

    internal override void Released(NetObject released)
    {
        // The hooks run first, so that they still find LocalPlayer set.
        released.Tell(static part => part.OnStopClient());
        if (LocalPlayer == released)
            Connection!.Player = null;
    }

    /// <summary>
    /// An unknown id comes as null and is passed over, for instance after a spawn that found no
    /// template.
    /// </summary>
    private static void Despawn(NetObject? identity)
    {
        identity?.Release();
        identity?.SceneObject.Destroy();
    }

    private void EnterWorld(NetReader body)
    {
        var (scene, serverTime) = (body.ReadString() ?? "", body.ReadDouble());
        if (!body.Finish() || (scene != Scene.Name && !Scene.IsDefined(scene)))
            throw new MalformedDataException("The server is in a scene that this client does not have.");

        // Must be worked out before HasJoined is set. Only a first join can keep the loaded scene;
        // a later message naming the same scene loads it afresh, with its objects unclaimed again.
        var keepsScene = scene == Scene.Name && !HasJoined && Scene.Find<ScenePreview>() is null;
        if (!HasJoined)
            ServerClock.Set(serverTime);
        HasJoined = true;

        // At once, so that the spawns which follow reach the scene's objects before their first frame.
        if (!keepsScene && Scene.IsDefined(scene))
            Scene.LoadNow(scene);
    }

    private void RemoveUnspawnedSceneObjects()
    {
        foreach (var identity in World.SceneObjects)
        {
            if (identity.NetId == 0)
                identity.SceneObject.Destroy();
        }
    }

    private void Spawn(NetReader body)
    {
        var header = SpawnHeader.Read(body);
        body.WasFinite();
        // 0 means not spawned, and an id in use would give two objects the same address.
        if (header.NetId == 0 || World.Find(header.NetId) is not null)
            throw new MalformedDataException($"The object id {header.NetId} is not free.");

        var identity = header.Flags.HasFlag(SpawnFlags.InScene) ? PlaceSceneObject(header) : Instantiate(header);
        if (identity is null)
        {
            Log.Error($"The server spawned object {header.NetId}, for which this client has no template.");
            return;
        }

        identity.HasOwner = header.Flags.HasFlag(SpawnFlags.HasOwner);
        identity.IsOwned = header.Flags.HasFlag(SpawnFlags.OwnedByReceiver);
        identity.Bind(this, header.NetId);
        if (identity.IsLocalPlayer)
            Connection!.Player = identity;

        // The state carries no mask, so parts and fields must come in the order in which the
        // server wrote them. Hooks wait until every part is read, and can therefore rely on the
        // other parts' values.
        foreach (var part in identity.Parts)
            part.ReadState(body);
        body.Finish();
        identity.Tell(static part => part.RunHooks());
        identity.Tell(static part => part.OnStartClient());
        if (identity.IsLocalPlayer)
            identity.Tell(static part => part.OnStartLocalPlayer());
    }

    private NetObject? PlaceSceneObject(SpawnHeader header)
    {
        // Source is an index here, so both sides must list the scene's objects alike. An index out
        // of range, or an object already claimed, gives null.
        if (World.SceneObjects.ElementAtOrDefault((int)header.Source).OrNull() is not { NetId: 0 } identity)
            return null;

        header.Place(identity.SceneObject);
        return identity;
    }

    private NetObject? Instantiate(SpawnHeader header)
    {
        // Source is the id of a template's name here. The manager's list wins; a loader is called
        // only when nothing there matches.
        var template = Manager.SpawnTemplates.Find(listed => listed.Exists() && WireId.Of(listed.Name) == header.Source)
            ?? _lazyTemplates.GetValueOrDefault(header.Source)?.Invoke();
        return template?.Instantiate(prepare: header.Place).Require<NetObject>();
    }

    private void ReceiveFields(NetReader body)
    {
        if (ReadAddress(body) is not { } component)
            return;

        component.ReadChanges(body);
        body.Finish();
        component.RunHooks();
    }
}
