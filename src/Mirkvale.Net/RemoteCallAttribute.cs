namespace Mirkvale.Net;

/// <summary>
/// Marks a method of a <see cref="NetComponent"/> whose body runs at the far end. Its name must be unique in its class,
/// and it must begin with <c>if (Remote().Sent(its, arguments)) return;</c>.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public abstract class RemoteCallAttribute : Attribute
{
    public Channel Channel { get; set; }
}

/// <summary>From a client to the server, which accepts it from the object's owner alone.</summary>
public sealed class CommandAttribute : RemoteCallAttribute;

/// <summary>From the server to every client.</summary>
public sealed class ClientCallAttribute : RemoteCallAttribute
{
    public bool IncludeOwner { get; set; } = true;
}
