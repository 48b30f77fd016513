/*
 * Maps scene names to build actions and swaps scenes in a fixed order: old roots destroyed, new
 * ones built dormant, all woken, Loaded raised.
 */
namespace Mirkvale.Engine.Scenes;

/// <summary>Knows how each scene is built and replaces the loaded one.</summary>
internal sealed class SceneLoader(SceneGraph graph, Clock clock)
{
    private readonly Dictionary<string, Action> _builders = [];

    public event Action<string>? Loaded;

    public string Name { get; private set; } = "";

    public string? Pending { get; private set; }

    public float LoadedAt { get; private set; }

    /// <summary>While true, new objects stay dormant.</summary>
    public bool IsBuilding { get; private set; }

    public void Define(string name, Action build) => _builders[name] = build;

    public bool IsDefined(string name) => _builders.ContainsKey(name);

    public void Request(string name) => Pending = Defined(name);

    public void Load(string name)
    {
        // Looked up first, so an unknown name throws while the old scene still stands.
        var build = _builders[Defined(name)];
        graph.DestroyRoots(static root => !root.IsPersistent);
        (Name, Pending, LoadedAt) = (name, null, (float)clock.Now);

        IsBuilding = true;
        try
        {
            build();
        }
        finally
        {
            // Cleared even when the build throws, or objects made later would stay dormant too.
            IsBuilding = false;
        }

        // Wakes a copy of the list, since the steps this runs may add or remove roots.
        SceneObject.Wake([.. graph.Roots]);
        Loaded?.Invoke(name);
    }

    private string Defined(string name) =>
        IsDefined(name) ? name : throw new ArgumentException($"There is no scene \"{name}\".", nameof(name));
}
