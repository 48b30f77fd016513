namespace Mirkvale.Engine;

/// <summary>A peer's content by path. Each entry is built when it is first asked for, and then kept.</summary>
public sealed class ResourceLibrary
{
    private readonly SortedDictionary<string, Lazy<object>> _entries = new(StringComparer.Ordinal);

    /// <summary>Files <paramref name="build"/> under a path such as "Audio/Music/Menu", replacing what was there.</summary>
    public void Add(string path, Func<object> build) => _entries[path] = new(build, LazyThreadSafetyMode.None);

    /// <summary>The entry at a path, or null. A template also answers for the components on its root.</summary>
    public T? Load<T>(string path) where T : class => _entries.TryGetValue(path, out var entry) ? As<T>(entry) : null;

    /// <summary>Every fitting entry in a folder and below it, in path order.</summary>
    public List<T> LoadAll<T>(string folder) where T : class => [.. Paths(folder).Select(Load<T>).OfType<T>()];

    /// <summary>The paths in a folder and below it; the empty folder holds everything.</summary>
    public List<string> Paths(string folder)
    {
        var prefix = folder.Length == 0 || folder.EndsWith('/') ? folder : folder + "/";
        return [.. _entries.Keys.Where(path => path.StartsWith(prefix, StringComparison.Ordinal))];
    }

    private static T? As<T>(Lazy<object> entry) where T : class =>
        entry.Value as T ?? (entry.Value as SceneObject)?.Get<T>();
}
