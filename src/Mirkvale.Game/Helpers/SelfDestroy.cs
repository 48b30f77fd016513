namespace Mirkvale.Game.Helpers;

/// <summary>Destroys its object, on this peer alone, after a while.</summary>
public sealed class SelfDestroy : Component
{
    /// <summary>Game seconds from its first frame.</summary>
    public float time { get; set; } = 3;

    protected override void OnFirstFrame() => SceneObject.Destroy(time);
}
