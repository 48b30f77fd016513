using Mirkvale.Net;

namespace Mirkvale.Game.World.Tools;

/// <summary>Turns a copy of a networked template into plain scenery. In play it does nothing.</summary>
public sealed class RemoveNetworkIdentity : Component
{
    /// <summary>Removes the object's identity, and then this component, from a template or a scene being built.</summary>
    public void Strip()
    {
        if (SceneObject.IsActiveInHierarchy)
            return;

        if (Get<NetObject>() is { } identity)
            SceneObject.RemoveDormant(identity);
        SceneObject.RemoveDormant(this);
    }
}
