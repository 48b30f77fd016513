namespace Mirkvale.Engine.Maths;

/// <summary>The game's vector operations. Axes are left-handed: x right, y up, z forward.</summary>
public static class Vectors
{
    /// <summary>A vector no longer than this has no direction.</summary>
    public const float Negligible = 1e-5f;

    extension(Vector3 vector)
    {
        public static Vector3 Right => Vector3.UnitX;

        public static Vector3 Up => Vector3.UnitY;

        public static Vector3 Forward => Vector3.UnitZ;

        public static Vector3 Left => -Vector3.UnitX;

        public static Vector3 Down => -Vector3.UnitY;

        public static Vector3 Back => -Vector3.UnitZ;

        /// <summary>The unit vector along this one, or zero when this one has no direction.</summary>
        public Vector3 Normalized => vector.Length() is > Negligible and var length ? vector / length : Vector3.Zero;

        public bool IsFinite() => float.IsFinite(vector.X) && float.IsFinite(vector.Y) && float.IsFinite(vector.Z);

        public float LargestPart => MathF.Max(vector.X, MathF.Max(vector.Y, vector.Z));

        /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
        public static Vector3 Blend(Vector3 from, Vector3 to, float t) => from + (to - from) * Scalar.Clamp01(t);

        /// <summary>Interpolates direction along the arc and length linearly, with <paramref name="t"/> clamped.</summary>
        public static Vector3 BlendArc(Vector3 from, Vector3 to, float t)
        {
            if (from.Normalized == Vector3.Zero || to.Normalized == Vector3.Zero)
                return Vector3.Blend(from, to, t);

            var turn = Quaternion.BlendArc(Quaternion.Identity, Quaternion.FromTo(from, to), t);
            return turn * from.Normalized * Scalar.Blend(from.Length(), to.Length(), t);
        }

        public static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
        {
            var distance = Vector3.Distance(from, to);
            return distance <= maxStep || distance == 0 ? to : from + (to - from) / distance * maxStep;
        }

        /// <summary>Degrees between two directions; 0 when either has no length.</summary>
        public static float Angle(Vector3 a, Vector3 b)
        {
            var lengths = MathF.Sqrt(a.LengthSquared() * b.LengthSquared());
            return lengths < 1e-15f ? 0 : MathF.Acos(Scalar.Clamp(Vector3.Dot(a, b) / lengths, -1, 1)) * Scalar.RadToDeg;
        }

        public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
            Vector3.Dot(axis, Vector3.Cross(from, to)) < 0 ? -Vector3.Angle(from, to) : Vector3.Angle(from, to);

        public Vector3 ProjectedOn(Vector3 direction) =>
            direction * Scalar.Ratio(Vector3.Dot(vector, direction), direction.LengthSquared());

        public Vector3 ProjectedOnPlane(Vector3 normal) => vector - vector.ProjectedOn(normal);

        public Vector3 LimitedTo(float maxLength) => vector.Length() > maxLength ? vector.Normalized * maxLength : vector;

        /// <summary>Some unit vector at right angles to this one.</summary>
        public Vector3 AnyPerpendicular() =>
            Vector3.Cross(MathF.Abs(vector.Normalized.Y) < 0.9f ? Vector3.Up : Vector3.Forward, vector).Normalized;
    }

    /// <summary>The unit vector along this one, or zero when this one has no direction.</summary>
    public static Vector2 Direction(this Vector2 vector) =>
        vector.Length() is > Negligible and var length ? vector / length : Vector2.Zero;
}
