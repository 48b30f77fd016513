namespace Mirkvale.Game.Hud;

/// <summary>The overlay that shows while the player spectates.</summary>
public sealed class MySpectator : Component
{
    public static MySpectator? Instance => Scene.Find<MySpectator>(includeInactive: true);

    protected override void OnCreated() => SceneObject.Active = false;
}
