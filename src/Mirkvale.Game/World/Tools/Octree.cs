namespace Mirkvale.Game.World.Tools;

/// <summary>A sample that files its child objects into the <see cref="Branch"/>es of a box, run by its two flags.</summary>
public sealed class Octree : Component
{
    /// <summary>Set it to start afresh over the box.</summary>
    public bool Build { get; set; }

    /// <summary>The box, around the object's position.</summary>
    public Vector3 size { get; set; }

    /// <summary>Set it to add an object at a random point of the box.</summary>
    public bool Add { get; set; }

    public Branch? Root { get; private set; }

    protected override void OnFrame()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Get<ObjectExample>() is { Branch: { } branch } item && !branch.Bounds.Contains(item.GetPosition))
                branch.Remove(item);
        }

        if (Build)
        {
            (Build, Root) = (false, new Branch(null, Bounds.Around(Transform.Position, size)));
            SceneObject.DestroyChildren();
        }

        if (Add)
        {
            Add = false;
            Root?.Add(SceneObject.AddChild(nameof(ObjectExample), Rng.InsideCube(1) * size / 2).Add<ObjectExample>());
        }
    }
}

public sealed class ObjectExample : Component
{
    public Branch? Branch { get; set; }

    public Vector3 GetPosition => Transform.Position;
}
