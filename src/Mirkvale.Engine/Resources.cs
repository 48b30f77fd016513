namespace Mirkvale.Engine;

/// <summary>Reads the current peer's <see cref="ResourceLibrary"/>.</summary>
public static class Resources
{
    /// <inheritdoc cref="ResourceLibrary.Load"/>
    public static T? Load<T>(string path) where T : class => Peer.Current.Resources.Load<T>(path);

    /// <summary>Like <see cref="Load"/>, for content that the game cannot do without.</summary>
    public static T Require<T>(string path) where T : class =>
        Load<T>(path) ?? throw new InvalidOperationException($"There is no {typeof(T).Name} at \"{path}\".");

    /// <inheritdoc cref="ResourceLibrary.LoadAll"/>
    public static List<T> LoadAll<T>(string folder) where T : class => Peer.Current.Resources.LoadAll<T>(folder);
}
