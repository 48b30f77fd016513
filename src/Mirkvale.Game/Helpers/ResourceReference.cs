namespace Mirkvale.Game.Helpers;

/// <summary>Remembers the template that a creature was made from.</summary>
public sealed class ResourceReference : Component
{
    public SceneObject? Template { get; set; }

    public string path { get; set; } = "none";
}
