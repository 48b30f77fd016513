namespace Mirkvale.Engine.Scenes;

public sealed partial class SceneObject
{
    internal bool IsDying { get; private set; }

    /// <summary>
    /// Ends the dormancy of a scene that has been built, and of whatever its build has added to persistent objects.
    /// Everything is active before any step runs, so that a step can start a routine on an object made after its own.
    /// </summary>
    internal static void Wake(List<SceneObject> roots)
    {
        foreach (var sceneObject in roots.SelectMany(root => root.SelfAndDescendants()))
            sceneObject.MarkActivity();
        roots.ForEach(static root => root.RefreshComponents());
    }

    /// <summary>Follows a change of the object's switch or parent through its tree.</summary>
    internal void RefreshActivity()
    {
        // The whole tree changes before any step runs, so that each step finds its neighbours in their new state.
        if (MarkActivity())
            RefreshComponents();
    }

    /// <summary>
    /// Tells the running components of this tree that a layer, a parent or a body above them has changed.
    /// </summary>
    internal void NoteRearranged()
    {
        foreach (var component in Components)
        {
            if (component.IsRunning)
                component.OnRearranged();
        }

        foreach (var child in Transform.Children)
            child.SceneObject.NoteRearranged();
    }

    internal void DestroyNow()
    {
        if (IsDying)
            return;

        BeginDestruction();
        FinishDestruction();
        Transform.Unlink();
    }

    internal void DestroyNow(Component component)
    {
        component.FinishDestruction();
        _components.Remove(component);
    }

    private bool MarkActivity()
    {
        var active = Active && !IsTemplate && !IsDestroyed
            && (IsActiveInHierarchy || !Peer.Graph.Loader.IsBuilding)
            && (Transform.Parent?.SceneObject.IsActiveInHierarchy ?? true);
        if (active == IsActiveInHierarchy)
            return false;

        IsActiveInHierarchy = active;
        if (!active)
            _components.ForEach(static component => component.StopAllRoutines());
        foreach (var child in Transform.Children)
            child.SceneObject.MarkActivity();
        return true;
    }

    private void RefreshComponents()
    {
        for (var i = 0; i < _components.Count; i++)
            _components[i].Refresh();
        ForEachChild(static child => child.RefreshComponents());
    }

    private void BeginDestruction()
    {
        IsDying = true;
        for (var i = 0; i < _components.Count; i++)
            _components[i].BeginDestruction();
        ForEachChild(static child => child.BeginDestruction());
    }

    private void FinishDestruction()
    {
        IsDestroyed = IsDying = true;
        IsActiveInHierarchy = false;
        _components.ForEach(static component => component.FinishDestruction());
        foreach (var child in Transform.Children)
            child.SceneObject.FinishDestruction();
    }

    /// <summary>
    /// Starts over when a step rearranges the children, so <paramref name="visit"/> must bear repeating.
    /// </summary>
    private void ForEachChild(Action<SceneObject> visit)
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.Children[i];
            visit(child.SceneObject);
            if (i >= Transform.ChildCount || Transform.Children[i] != child)
                i = -1;
        }
    }
}
