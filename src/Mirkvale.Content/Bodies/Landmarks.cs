using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies;

/// <summary>The places on a body where the rules attach something.</summary>
public sealed record Landmarks
{
    public Vector3 Mouth { get; init; }

    public float MouthRadius { get; init; }

    /// <summary>The local Euler angles of the jaw bone when the mouth is wide open.</summary>
    public Vector3 JawOpenRotation { get; init; }

    /// <summary>Left, then right.</summary>
    public IReadOnlyList<Vector3> Eyes { get; init; } = [];

    /// <summary>The first holds the bulk of the body.</summary>
    public IReadOnlyList<BodyCapsule> Capsules { get; init; } = [];

    /// <summary>The bones that a procedural tail may swing, from the body to the tip.</summary>
    public IReadOnlyList<Bone> Tail { get; init; } = [];

    /// <summary>The roots of the paired fins or limbs, left before right.</summary>
    public IReadOnlyList<Bone> SideFins { get; init; } = [];
}

/// <param name="Height">From end to end.</param>
/// <param name="Direction">The axis that it lies along: 0, 1 or 2 for x, y or z.</param>
public readonly record struct BodyCapsule(Vector3 Center, float Radius, float Height, int Direction = 2);
