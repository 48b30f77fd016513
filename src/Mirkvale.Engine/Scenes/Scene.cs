namespace Mirkvale.Engine.Scenes;

/// <summary>The current peer's scene: searching it, and changing it for another.</summary>
public static class Scene
{
    /// <summary>Raised with the scene's name after its creation steps and before its first-frame steps.</summary>
    public static event Action<string> Loaded
    {
        add => Graph.Loader.Loaded += value;
        remove => Graph.Loader.Loaded -= value;
    }

    /// <summary>The loaded scene's name; empty before the first load.</summary>
    public static string Name => Graph.Loader.Name;

    /// <summary>Whether a <see cref="Load"/> waits for the end of the frame.</summary>
    public static bool IsLoadPending => Graph.Loader.Pending is not null;

    /// <summary>Whether the objects being made now are part of a scene's build.</summary>
    public static bool IsBuilding => Graph.Loader.IsBuilding;

    /// <summary>The game time at which the scene was loaded.</summary>
    public static float LoadedAt => Graph.Loader.LoadedAt;

    /// <summary>The objects without a parent, oldest first.</summary>
    public static IReadOnlyList<SceneObject> Roots => Graph.Roots;

    private static SceneGraph Graph => Peer.Current.Graph;

    /// <summary>
    /// Says how a scene is built. The objects that <paramref name="build"/> makes lie dormant until it returns, so
    /// they can be wired to each other in any order.
    /// </summary>
    public static void Define(string name, Action build) => Graph.Loader.Define(name, build);

    public static bool IsDefined(string name) => Graph.Loader.IsDefined(name);

    /// <summary>At the end of the frame, destroys all but the persistent objects and builds that scene.</summary>
    public static void Load(string name) => Graph.Loader.Request(name);

    /// <summary>Loads at once. For a host or a test, between frames.</summary>
    public static void LoadNow(string name) => Graph.Loader.Load(name);

    /// <summary>Every <typeparamref name="T"/> on an active object, enabled or not, oldest first.</summary>
    public static ComponentQuery<T> All<T>(bool includeInactive = false) where T : Component =>
        new(Graph.Index.Of(typeof(T)), includeInactive);

    /// <summary>The first of <see cref="All{T}"/>, or null.</summary>
    public static T? Find<T>(bool includeInactive = false) where T : Component
    {
        foreach (var component in All<T>(includeInactive))
            return component;
        return null;
    }

    /// <summary>What a manager's <c>Instance</c> returns: the scene's one, even while it is switched off.</summary>
    public static T? Single<T>() where T : Component => Find<T>() ?? Find<T>(includeInactive: true);

    /// <summary>The first active object of that name, at any depth.</summary>
    public static SceneObject? FindNamed(string name) => ActiveObjects().FirstOrDefault(found => found.Name == name);

    public static List<SceneObject> AllTagged(string tag) => [.. ActiveObjects().Where(found => found.Tag == tag)];

    private static IEnumerable<SceneObject> ActiveObjects() =>
        Roots.SelectMany(root => root.SelfAndDescendants()).Where(found => found.WouldBeActive);
}
