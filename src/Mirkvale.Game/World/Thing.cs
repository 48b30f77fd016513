using Mirkvale.Game.Match;

namespace Mirkvale.Game.World;

/// <summary>A static map object, which holds a slot in the map's registry for as long as it lives.</summary>
public class Thing : Component
{
    private const float WakeDelay = 0.1f;

    /// <summary>The slot in the map's registry; -1 while unregistered.</summary>
    public int ID { get; set; } = -1;

    public bool IsSuperStatic { get; set; }

    public static IEnumerator<Wait> ActivateAfter(SceneObject sleeper, float time)
    {
        yield return Wait.Seconds(time);
        sleeper.OrNull()?.Active = true;
    }

    /// <summary>Frees its slot and, except on a client, destroys its object.</summary>
    public void Remove()
    {
        if (ID != -1)
            Map.Instance?.Remove(this);
        if (!CustomNetworkManager.IsClient)
            SceneObject.Destroy();
    }

    protected override void OnCreated()
    {
        // On the manager, since an object that is switched off runs no routines.
        if (GetType() == typeof(Thing))
            CustomNetworkManager.Instance?.StartRoutine(ActivateAfter(SceneObject, WakeDelay));
        Map.Instance?.Add(this);
    }

    protected override void OnDestroyed()
    {
        if (!SceneObject.Peer.IsShuttingDown)
            Remove();
    }
}
