namespace Mirkvale.Net;

/// <summary>
/// Marks a scene that has been built only to be looked at. A client that joins a server in a scene of the same name
/// builds it again, where it would otherwise keep it.
/// </summary>
public sealed class ScenePreview : Component;
