namespace Mirkvale.Engine.Rendering;

/// <summary>A switch for the scene's caustics: where there is one, they show only while it is enabled.</summary>
public sealed class CausticsProjector : Component;
