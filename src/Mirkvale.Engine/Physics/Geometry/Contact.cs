namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>
/// Facing points on the surfaces of two shapes, and the direction from the second shape to the first.
/// </summary>
internal readonly record struct Contact(Vector3 OnFirst, Vector3 OnSecond, Vector3 Normal)
{
    /// <summary>Shapes that are nearer than this touch.</summary>
    public const float Skin = 0.02f;

    /// <summary>Negative where the shapes overlap.</summary>
    public float Gap => Vector3.Dot(OnFirst - OnSecond, Normal);

    public Contact Reversed => new(OnSecond, OnFirst, -Normal);
}
