namespace Mirkvale.Engine.Scenes;

public sealed partial class SceneObject
{
    /// <summary>
    /// Copies this tree, under the same name and with the same local pose, by the rules of <see cref="TreeCopier"/>.
    /// The copy is in the scene unless <paramref name="parent"/> belongs to a template.
    /// </summary>
    /// <param name="prepare">Runs on the copy before any of its steps do.</param>
    public SceneObject Instantiate(Transform? parent = null, Action<SceneObject>? prepare = null)
    {
        var copy = Copy(parent, parent?.SceneObject.IsTemplate ?? false);
        copy.TemplateName = IsTemplate ? Name : TemplateName;
        prepare?.Invoke(copy);
        copy.Active = Active;
        return copy;
    }

    /// <summary>Copies this tree to a pose in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Instantiate(parent, copy => copy.Transform.SetPose(position, rotation));

    /// <summary>Copies this tree as a template of its own, to be varied.</summary>
    public SceneObject CopyAsTemplate(string name)
    {
        var copy = Copy(null, isTemplate: true);
        (copy.Name, copy.Active) = (name, Active);
        return copy;
    }

    private SceneObject Copy(Transform? parent, bool isTemplate)
    {
        var copiers = Peer.State<TreeCopier.Pool>();
        var copier = copiers.Rent();
        try
        {
            var copy = CopyStructure(parent, isTemplate, copier, active: false);
            copier.CopyFields();
            return copy;
        }
        finally
        {
            copiers.Return(copier);
        }
    }

    private SceneObject CopyStructure(Transform? parent, bool isTemplate, TreeCopier copier, bool active)
    {
        // Taken first: the copy may become a child of the very tree that it is made from. Children are only ever
        // appended meanwhile, so the span keeps seeing the original ones.
        var children = Transform.Children;
        var copy = new SceneObject(Name, parent, isTemplate) { Tag = Tag, Layer = Layer, Active = active };
        copy.Transform.SetLocalPose(Transform.LocalPosition, Transform.LocalRotation, Transform.LocalScale);
        copier.Pair(this, copy);
        copier.Pair(Transform, copy.Transform);

        foreach (var component in _components)
        {
            var twin = (Component)Activator.CreateInstance(component.GetType(), nonPublic: true)!;
            twin.Enabled = component.Enabled;
            copier.Pair(component, copy.Add(twin));
        }

        foreach (var child in children)
        {
            if (!copier.IsCopy(child))
                child.SceneObject.CopyStructure(copy.Transform, isTemplate, copier, child.SceneObject.Active);
        }

        return copy;
    }
}

public static class ComponentCopying
{
    /// <summary>
    /// Copies the component's object as <see cref="SceneObject.Instantiate(Transform, Action{SceneObject})"/> does.
    /// </summary>
    public static T Instantiate<T>(this T original, Transform? parent = null) where T : Component =>
        TwinOf(original, original.SceneObject.Instantiate(parent));

    public static T Instantiate<T>(this T original, Vector3 position, Quaternion rotation, Transform? parent = null)
        where T : Component =>
        TwinOf(original, original.SceneObject.Instantiate(position, rotation, parent));

    private static T TwinOf<T>(T original, SceneObject copy) where T : Component =>
        (T)copy.Components[original.SceneObject.Components.IndexOf<Component>(original)];
}
