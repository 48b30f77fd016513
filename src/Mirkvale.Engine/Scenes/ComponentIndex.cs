namespace Mirkvale.Engine.Scenes;

/// <summary>The scene's components under their class and each of its bases, oldest first.</summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, List<Component>> _byType = [];
    private readonly HashSet<Type> _stale = [];

    public List<Component> Of(Type type)
    {
        if (!_byType.TryGetValue(type, out var components))
            _byType[type] = components = [];
        return components;
    }

    public void Add(Component component)
    {
        foreach (var type in component.ClassInfo.Lineage)
            Of(type).Add(component);
    }

    public void NoteDestroyed(Component component)
    {
        foreach (var type in component.ClassInfo.Lineage)
            _stale.Add(type);
    }

    /// <summary>Lists shrink only here, between frames, so a walk over one never skips an entry.</summary>
    public void Sweep()
    {
        foreach (var type in _stale)
            Of(type).RemoveAll(static component => component.IsDestroyed);
        _stale.Clear();
    }
}
