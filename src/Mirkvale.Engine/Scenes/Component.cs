namespace Mirkvale.Engine.Scenes;

/// <summary>
/// One behaviour of a <see cref="Scenes.SceneObject"/>. Build it with an object initialiser and hand it to
/// <see cref="SceneObject.Add{T}(T)"/>; the engine then calls the steps that its class overrides.
/// </summary>
public abstract partial class Component : IDestructible
{
    private SceneObject? _sceneObject;

    protected Component() => ClassInfo = ComponentType.Of(GetType());

    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"This {GetType().Name} is not on an object yet.");

    public Transform Transform => SceneObject.Transform;

    /// <summary>A disabled component gets no steps, but its routines and delayed calls go on.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>
    /// True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>: enabled, on an active object.
    /// </summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>
    /// Components with a lower order take each repeated step first; equal ones go in order of starting.
    /// </summary>
    protected internal virtual int StepOrder => 0;

    internal ComponentType ClassInfo { get; }

    /// <summary>Removes the component, but not its object, at the end of the frame.</summary>
    public void DestroyComponent() => SceneObject.Peer.Graph.DestroyAtFrameEnd(this);

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>() where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>() where T : class => SceneObject.GetInParents<T>();

    public override string ToString() => $"{_sceneObject?.Name} ({GetType().Name})";

    /// <summary>On a fresh copy, before any step: the place to take over what copying the fields leaves out.</summary>
    protected internal virtual void OnCopied(Component original)
    {
    }

    /// <summary>Once, when its object is first active, whether or not the component is enabled.</summary>
    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Once, before its first repeated step and after the creation steps of everything made with it.</summary>
    protected virtual void OnFirstFrame()
    {
    }

    protected virtual void OnPhysicsStep()
    {
    }

    protected virtual void OnFrame()
    {
    }

    /// <summary>After every frame step, routine and animation of the frame.</summary>
    protected virtual void OnAfterFrame()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Only for a component whose <see cref="OnCreated"/> has run.</summary>
    protected virtual void OnDestroyed()
    {
    }
}
