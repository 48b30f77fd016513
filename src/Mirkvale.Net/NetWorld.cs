namespace Mirkvale.Net;

/// <summary>
/// A peer's networked objects: the spawned ones by id, and the scene's own in the order they were built.
/// </summary>
internal sealed class NetWorld
{
    private readonly Dictionary<uint, NetObject> _spawned = [];

    public NetWorld() => Scene.Loaded += OnSceneLoaded;

    /// <summary>Raised once <see cref="SceneObjects"/> lists the new scene.</summary>
    public event Action? SceneChanged;

    public static NetWorld Current => Peer.Current.State<NetWorld>();

    /// <summary>Destroyed ones keep their place, which is their name on the wire.</summary>
    public List<NetObject> SceneObjects { get; private set; } = [];

    public NetObject? Find(uint netId) => _spawned.GetValueOrDefault(netId).OrNull();

    public void Add(NetObject spawned) => _spawned.Add(spawned.NetId, spawned);

    public bool Remove(NetObject spawned) => _spawned.Remove(spawned.NetId);

    public List<NetObject> OldestFirst() => [.. _spawned.Values.Where(o => o.Exists()).OrderBy(o => o.NetId)];

    /// <summary>Ends a session: what was spawned from templates is destroyed, and the scene's objects stay.</summary>
    public void ReleaseAll()
    {
        foreach (var spawned in OldestFirst())
        {
            spawned.Release();
            if (spawned.IsBuiltWithScene)
                spawned.ForgetRole();
            else
                spawned.SceneObject.Destroy();
        }

        _spawned.Clear();
    }

    private void OnSceneLoaded(string name)
    {
        SceneObjects = [.. Scene.All<NetObject>(includeInactive: true).Where(o => o.IsBuiltWithScene)];
        SceneChanged?.Invoke();
    }
}
