namespace Mirkvale.Engine.Audio;

/// <summary>The ears of the scene. Without a running one, the main camera hears.</summary>
public sealed class AudioListener : Component;
