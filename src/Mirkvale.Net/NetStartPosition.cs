namespace Mirkvale.Net;

/// <summary>Marks a place that <see cref="NetManager.NextStartPosition"/> hands out.</summary>
public sealed class NetStartPosition : Component;
