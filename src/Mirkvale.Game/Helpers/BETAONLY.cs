namespace Mirkvale.Game.Helpers;

/// <summary>Hides an object that is not meant for players yet.</summary>
public sealed class BETAONLY : Component
{
    protected override void OnFirstFrame() => SceneObject.Active = false;
}
