/*
 * Measures how two convex shapes face each other, with the normal pointing from the other shape to
 * this one. Facing uses direct formulas for two round shapes and for a sphere against a box; the
 * remaining pairs go to Jitter2's narrow phase, with FacingRound as the fallback. Reaches calls
 * Facing again at each new position that Approach yields.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Mirkvale.Engine.Physics.Geometry;

internal readonly partial record struct Convex
{
    private bool IsSphere => !IsBox && HalfSpine == Vector3.Zero;

    /// <summary>
    /// A box has a Radius too, that of its inner capsule, but its support points already lie on its
    /// surface.
    /// </summary>
    private float Padding => IsBox ? 0 : Radius;

    /// <summary>The nearest points of the two shapes, or the deepest when they overlap.</summary>
    public Contact Facing(in Convex other) => (IsBox, other.IsBox) switch
    {
        (false, false) => FacingRound(other),
        (false, true) when IsSphere => FacingBox(other),
        (true, false) when other.IsSphere => other.FacingBox(this).Reversed,
        _ => FacingAny(other),
    };

    /// <summary>
    /// Moves this shape along a unit direction until it touches the other; the contact is as they then lie.
    /// </summary>
    public bool Reaches(in Convex other, Vector3 direction, float length, out Contact contact, out float distance)
    {
        var approach = new Approach(direction, length);
        // Advance leaves Distance alone when it returns false, so the last contact and the
        // distance belong together.
        do
            contact = (this with { Center = Center + direction * approach.Distance }).Facing(other);
        while (approach.Advance(contact.Gap, contact.Normal));

        distance = approach.Distance;
        return approach.HasArrived;
    }

    private Contact FacingRound(in Convex other)
    {
        var (own, theirs) = (Center, other.Center);
        if (!IsSphere || !other.IsSphere)
        {
            // The order matters: the nearest point to the endless line is clamped to the other
            // spine, and only then is this spine's point sought for it.
            theirs = other.OnSpine(NearestToLine(other));
            own = OnSpine(theirs);
        }

        var normal = (own - theirs).Normalized;
        if (normal == Vector3.Zero)
            normal = WayApart(other);
        return new Contact(own - normal * Radius, theirs + normal * other.Radius, normal);
    }

    /// <summary>For spines that cross or coincide.</summary>
    private Vector3 WayApart(in Convex other)
    {
        var across = Vector3.Cross(HalfSpine, other.HalfSpine).Normalized;
        // No cross product means parallel spines or a sphere, where any perpendicular separates;
        // two spheres with one centre fall through to up.
        if (across == Vector3.Zero)
            across = (IsSphere ? other.HalfSpine : HalfSpine).AnyPerpendicular();
        return across == Vector3.Zero ? Vector3.Up : across;
    }

    private Vector3 OnSpine(Vector3 point) => AlongSpine(point - Center, HalfSpine);

    /// <summary>The point of this spine that is nearest to the endless line through the other's.</summary>
    private Vector3 NearestToLine(in Convex other)
    {
        var across = HalfSpine.ProjectedOnPlane(other.HalfSpine);
        // Squares are compared, so 1e-6 is a sine of 0.001. Below that the other's centre is
        // projected on this spine, as the part across is too short to divide by.
        var isParallel = across.LengthSquared() <= 1e-6f * HalfSpine.LengthSquared();
        return AlongSpine(other.Center - Center, isParallel ? HalfSpine : across);
    }

    private Vector3 AlongSpine(Vector3 offset, Vector3 measure) =>
        Center + HalfSpine * Scalar.Clamp(Scalar.Ratio(Vector3.Dot(offset, measure), measure.LengthSquared()), -1, 1);

    private Contact FacingBox(in Convex box)
    {
        var local = box.Rotation.Inverted * (Center - box.Center);
        var surface = Vector3.Clamp(local, -box.HalfSize, box.HalfSize);
        var normal = (local - surface).Normalized;
        if (normal == Vector3.Zero)
        {
            // The centre is inside, so it leaves by the nearest face: half size (1, 2, 3) and
            // local (0.5, 0, 0) differ by (-0.5, -2, -3), which picks +X.
            var axis = (Vector3.Abs(local) - box.HalfSize).LargestAxis;
            normal[axis] = MathF.CopySign(1, local[axis]);
            surface[axis] = normal[axis] * box.HalfSize[axis];
        }

        normal = box.Rotation * normal;
        return new Contact(Center - normal * Radius, box.Center + box.Rotation * surface, normal);
    }

    private Contact FacingAny(in Convex other)
    {
        // Works relative to this shape's centre, which is why Center is added to both points
        // below.
        var isSolved = NarrowPhase.Collision(
            new Support(this), new Support(other), JQuaternion.Identity, other.Center - Center,
            out var own, out var theirs, out var towards, out _);
        // A box then counts as the capsule inside it.
        if (!isSolved)
            return FacingRound(other);

        var normal = -(Vector3)towards;
        return new Contact(
            Center + (Vector3)own - normal * Padding, Center + (Vector3)theirs + normal * other.Padding, normal);
    }

    /// <summary>The shape about its own centre and without its padding: curves are slow to converge on.</summary>
    private readonly struct Support(Convex shape) : ISupportMappable
    {
        public void SupportMap(in JVector direction, out JVector result)
        {
            Vector3 towards = direction;
            // The farthest point along the direction: a box's corner with matching signs in its
            // own frame, or one tip of a spine.
            result = shape.IsBox
                ? shape.Rotation * Vector3.CopySign(shape.HalfSize, shape.Rotation.Inverted * towards)
                : shape.HalfSpine * MathF.CopySign(1, Vector3.Dot(towards, shape.HalfSpine));
        }

        public void GetCenter(out JVector point) => point = JVector.Zero;
    }
}
