namespace Mirkvale.Game.Hud;

/// <summary>Marks the object of a screen that something turns to face; it holds nothing of its own.</summary>
public sealed class RotationTarget : Component;
