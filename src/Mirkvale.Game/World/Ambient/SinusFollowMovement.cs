namespace Mirkvale.Game.World.Ambient;

/// <summary>Bends the chain of bones from this one down into a sine wave.</summary>
public sealed class SinusFollowMovement : Component
{
    [NotCopied]
    private Transform[] children = [];

    /// <summary>Radians from one bone to the next.</summary>
    public float frequency { get; set; } = 3.14f;

    /// <summary>Degrees of swing.</summary>
    public float width { get; set; } = 0.5f;

    /// <summary>The phase, in radians.</summary>
    public float Progress { get; set; } = 0.1f;

    /// <summary>The chain hangs straight while this is off.</summary>
    public bool visualize { get; set; }

    public float Sin(float totalDistance) => width * MathF.Sin(frequency * totalDistance + Progress);

    public float Cos(float totalDistance) => width * MathF.Cos(frequency * totalDistance + Progress);

    protected override void OnCreated() =>
        children = [.. SceneObject.SelfAndDescendants().Select(bone => bone.Transform)];

    protected override void OnFrame()
    {
        var rest = Transform.Parent?.Rotation ?? Quaternion.Identity;
        for (var i = 0; i < children.Length; i++)
        {
            if (visualize)
                children[i].Rotation = rest * Quaternion.Euler(0, Sin(i + 1), 0);
            else
                children[i].LocalRotation = Quaternion.Identity;
        }
    }
}
