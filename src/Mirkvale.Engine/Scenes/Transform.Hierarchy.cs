using System.Runtime.InteropServices;

namespace Mirkvale.Engine.Scenes;

public sealed partial class Transform
{
    private List<Transform>? _children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A view that re-parenting invalidates: walk a copy when the loop moves children.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(_children);

    public int ChildCount => _children?.Count ?? 0;

    /// <summary>The place among the parent's children; a value beyond either end means that end.</summary>
    public int SiblingIndex
    {
        get => Parent?._children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?._children is { } siblings && siblings.Remove(this))
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>Moves the object to the end of another's children, or to the top of the scene.</summary>
    /// <remarks>Once an object's destruction steps have begun, it neither moves nor adopts.</remarks>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (parent == Parent || SceneObject.IsDying || parent is { SceneObject.IsDying: true })
            return;
        if (parent is not null && (parent.IsWithin(this) || parent.SceneObject.IsTemplate != SceneObject.IsTemplate))
            throw new InvalidOperationException($"\"{this}\" cannot become a child of \"{parent}\".");

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Unlink();
        Link(parent);
        MarkStale();
        if (keepWorldPose)
        {
            SetPose(position, rotation);
            LocalScale = Unscaled(scale, parent?.WorldScale ?? Vector3.One);
        }

        SceneObject.NoteRearranged();
        SceneObject.RefreshActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name, or the descendant at a path such as "Panel/Title".</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        foreach (var child in Children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.SceneObject.Name))
                return slash < 0 ? child : child.Find(path[(slash + 1)..]);
        }

        return null;
    }

    /// <summary>The first descendant of that name, depth first.</summary>
    public Transform? FindDescendant(string name)
    {
        foreach (var child in Children)
        {
            if ((child.SceneObject.Name == name ? child : child.FindDescendant(name)) is { } found)
                return found;
        }

        return null;
    }

    internal void Unlink()
    {
        if (Parent is not null)
            Parent._children!.Remove(this);
        else if (!SceneObject.IsTemplate)
            SceneObject.Peer.Graph.Roots.Remove(SceneObject);
    }

    private void Link(Transform? parent)
    {
        Parent = parent;
        if (parent is not null)
            (parent._children ??= []).Add(this);
        else if (!SceneObject.IsTemplate)
            SceneObject.Peer.Graph.Roots.Add(SceneObject);
    }
}
