using System.Runtime.InteropServices;
using Mirkvale.Engine.Physics;

namespace Mirkvale.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>In the order they were added, which is the order of their creation steps.</summary>
    public ReadOnlySpan<Component> Components => CollectionsMarshal.AsSpan(_components);

    /// <summary>The physics events that some component here listens to.</summary>
    internal PhysicsHooks Hooks { get; private set; }

    /// <summary>Attaches a component; on an active object its creation and enable steps run at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        Hooks |= component.ClassInfo.Hooks;
        if (IsDestroyed)
            component.FinishDestruction();
        else if (!IsTemplate)
            Peer.Graph.Index.Add(component);
        component.Refresh();
        return component;
    }

    public T Add<T>() where T : Component, new() => Add(new T());

    /// <summary>Takes a component off at once, which is safe only on a template or in a scene being built.</summary>
    public void RemoveDormant(Component component)
    {
        if (IsActiveInHierarchy)
            throw new InvalidOperationException($"{component} is in play.");
        DestroyNow(component);
    }

    /// <summary>The object's first component of a class or interface, or null.</summary>
    public T? Get<T>() where T : class
    {
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed)
                return match;
        }

        return null;
    }

    /// <summary>Like <see cref="Get{T}"/>, for a component that the object must have.</summary>
    public T Require<T>() where T : class =>
        Get<T>() ?? throw new InvalidOperationException($"\"{Name}\" has no {typeof(T).Name}.");

    public T GetOrAdd<T>() where T : Component, new() => Get<T>() ?? Add<T>();

    public List<T> GetAll<T>() where T : class => [.. _components.Where(c => !c.IsDestroyed).OfType<T>()];

    /// <summary>Searches the object, then its children depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class
    {
        if (Get<T>() is { } own)
            return own;

        foreach (var child in Transform.Children)
        {
            if ((includeInactive || child.SceneObject.Active)
                && child.SceneObject.GetInChildren<T>(includeInactive) is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>
    /// Collects from the object, then from its children depth first, appending to <paramref name="into"/>.
    /// </summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false, List<T>? into = null) where T : class
    {
        into ??= [];
        foreach (var component in Components)
        {
            if (component is T match && !component.IsDestroyed)
                into.Add(match);
        }

        foreach (var child in Transform.Children)
        {
            if (includeInactive || child.SceneObject.Active)
                child.SceneObject.GetAllInChildren(includeInactive, into);
        }

        return into;
    }

    /// <summary>Searches the object, then its parents.</summary>
    public T? GetInParents<T>() where T : class => Get<T>() ?? Transform.Parent?.SceneObject.GetInParents<T>();

    /// <summary>
    /// Passes a physics event to the components that listen to it, as long as the object stays active.
    /// </summary>
    internal void Tell(PhysicsHooks hook, in Collision collision = default, float force = 0)
    {
        for (var i = 0; i < _components.Count && IsActiveInHierarchy; i++)
        {
            var component = _components[i];
            try
            {
                if ((component.ClassInfo.Hooks & hook) != 0)
                    component.Receive(hook, collision, force);
            }
            catch (Exception e) when (Peer.Log.Absorbs(e, component))
            {
            }
        }
    }
}
