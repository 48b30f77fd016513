namespace Mirkvale.Engine.Scenes;

public abstract partial class Component
{
    private bool _isCreated;
    private bool _isDying;

    internal bool HasStarted { get; private set; }

    /// <summary>The step lists that hold this component; they drop it lazily.</summary>
    internal Steps ListedIn { get; set; }

    /// <summary>Whether routines may run here.</summary>
    internal bool IsAwake => !_isDying && _sceneObject is { IsActiveInHierarchy: true };

    internal void AttachTo(SceneObject sceneObject)
    {
        if (_sceneObject is not null)
            throw new InvalidOperationException($"{this} is already on an object.");
        _sceneObject = sceneObject;
    }

    /// <summary>Runs whichever creation, enable or disable step the component's situation now calls for.</summary>
    internal void Refresh()
    {
        if (!_isCreated && IsAwake)
        {
            _isCreated = true;
            Guarded(static c => c.OnCreated());
        }

        var shouldRun = Enabled && IsAwake;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
        {
            SceneObject.Peer.Graph.Enlist(this);
            Guarded(static c => c.OnEnabled());
        }
        else
        {
            Guarded(static c => c.OnDisabled());
        }
    }

    internal void Start()
    {
        HasStarted = true;
        Guarded(static c => c.OnFirstFrame());
    }

    internal void Take(Steps step)
    {
        if (step == Steps.Frame)
            OnFrame();
        else if (step == Steps.PhysicsStep)
            OnPhysicsStep();
        else
            OnAfterFrame();
    }

    /// <summary>Runs the last steps, during which the component and its neighbours still count as present.</summary>
    internal void BeginDestruction()
    {
        if (_isDying)
            return;

        _isDying = true;
        Refresh();
        if (_isCreated)
            Guarded(static c => c.OnDestroyed());
    }

    /// <summary>Begins with the last steps, unless they have run.</summary>
    internal void FinishDestruction()
    {
        BeginDestruction();
        IsDestroyed = true;
        StopAllRoutines();
        SceneObject.Peer.Graph.Index.NoteDestroyed(this);
    }

    private void Guarded(Action<Component> step)
    {
        try
        {
            step(this);
        }
        catch (Exception e) when (SceneObject.Peer.Log.Absorbs(e, this))
        {
        }
    }
}
