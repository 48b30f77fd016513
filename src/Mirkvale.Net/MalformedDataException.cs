namespace Mirkvale.Net;

/// <summary>What was received breaks the protocol. The layer answers it by closing the connection.</summary>
public sealed class MalformedDataException(string message) : Exception(message);
