namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// Hides its object. Unlike a lambda, <see cref="Close"/> stays right as a handler in a copied template.
/// </summary>
public sealed class Dismissal : Component
{
    public void Close() => SceneObject.Active = false;
}
