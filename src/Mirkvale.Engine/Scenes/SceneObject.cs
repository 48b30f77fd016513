namespace Mirkvale.Engine.Scenes;

/// <summary>
/// A named node of the scene that carries components. A template is a tree of such objects outside any scene: it can
/// be read and copied, but none of its steps ever run.
/// </summary>
public sealed partial class SceneObject : IDestructible
{
    private readonly List<Component> _components = [];

    /// <summary>
    /// Makes an object in the current scene, or in the template that <paramref name="parent"/> is part of.
    /// </summary>
    public SceneObject(string name, Transform? parent = null)
        : this(name, parent, parent?.SceneObject.IsTemplate ?? false) => RefreshActivity();

    private SceneObject(string name, Transform? parent, bool isTemplate)
    {
        Name = name;
        IsTemplate = isTemplate;
        Transform = new Transform(this, parent);
        if (parent is { IsDestroyed: true })
            Destroy();
    }

    public string Name { get; set; }

    /// <summary>The name of the template that this object is an instance of, whatever it is called now.</summary>
    public string? TemplateName { get; private set; }

    public string Tag { get; set; } = "";

    /// <summary>0 to 31; decides what the object collides with and which casts and cameras see it.</summary>
    public int Layer
    {
        get;
        set
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThan((uint)value, 31u, nameof(Layer));
            if (field == value)
                return;

            field = value;
            NoteRearranged();
        }
    }

    public Transform Transform { get; }

    public Peer Peer { get; } = Peer.Current;

    public bool IsTemplate { get; }

    /// <summary>Set on an object without a parent to carry it over scene changes.</summary>
    public bool IsPersistent { get; set; }

    /// <summary>The object's own switch. Changing it runs the creation, enable or disable steps at once.</summary>
    public bool Active
    {
        get;
        set
        {
            field = value;
            RefreshActivity();
        }
    } = true;

    /// <summary>Whether the object and all its parents are active, in a scene that has been built.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>Like <see cref="IsActiveInHierarchy"/>, but already true while the scene is being built.</summary>
    internal bool WouldBeActive =>
        IsActiveInHierarchy || (Active && !IsDestroyed && (Transform.Parent?.SceneObject.WouldBeActive ?? true));

    /// <summary>Makes the root of a template.</summary>
    public static SceneObject Template(string name) => new(name, null, isTemplate: true);

    /// <summary>Makes a child on this object's layer.</summary>
    public SceneObject AddChild(string name, Vector3 localPosition = default) =>
        new(name, Transform) { Layer = Layer, Transform = { LocalPosition = localPosition } };

    /// <summary>Destroys the object and its children at the end of the frame, or after some game seconds.</summary>
    public void Destroy(float delay = 0)
    {
        if (delay > 0)
            Peer.Graph.DestroyAfter(this, delay);
        else
            Peer.Graph.DestroyAtFrameEnd(this);
    }

    public void DestroyChildren()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
    }

    /// <summary>Parents before their children.</summary>
    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        yield return this;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            foreach (var descendant in Transform.Children[i].SceneObject.SelfAndDescendants())
                yield return descendant;
        }
    }

    public override string ToString() => Name;
}
