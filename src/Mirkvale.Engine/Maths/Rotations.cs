namespace Mirkvale.Engine.Maths;

/// <summary>
/// The game's rotation operations. Euler angles are degrees of pitch (x, positive is nose down), yaw (y, positive
/// turns right) and roll (z). In <c>a * b</c>, b applies first.
/// </summary>
public static class Rotations
{
    private const float SameRotationDot = 0.999999f;

    extension(Quaternion rotation)
    {
        public static Vector3 operator *(Quaternion turn, Vector3 vector) => Vector3.Transform(vector, turn);

        /// <summary>The opposite of a unit rotation.</summary>
        public Quaternion Inverted => Quaternion.Conjugate(rotation);

        /// <summary>The unit rotation; the identity for the zero quaternion.</summary>
        public Quaternion Unit => rotation.LengthSquared() < 1e-12f ? Quaternion.Identity : Quaternion.Normalize(rotation);

        /// <summary>Pitch, yaw and roll, each in 0..360.</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var (right, up, forward) = (rotation * Vector3.Right, rotation * Vector3.Up, rotation * Vector3.Forward);
                var level = MathF.Sqrt(forward.X * forward.X + forward.Z * forward.Z);
                var pitch = MathF.Atan2(-forward.Y, level);

                // Looking straight up or down, yaw and roll are one turn, and yaw takes all of it.
                return level < 1e-4f
                    ? new Vector3(Positive(pitch), Positive(MathF.Atan2(-right.Z, right.X)), 0)
                    : new Vector3(
                        Positive(pitch),
                        Positive(MathF.Atan2(forward.X, forward.Z)),
                        Positive(MathF.Atan2(right.Y, up.Y)));
            }
        }

        public static Quaternion Euler(float pitch, float yaw, float roll) =>
            Quaternion.CreateFromYawPitchRoll(yaw * Scalar.DegToRad, pitch * Scalar.DegToRad, roll * Scalar.DegToRad);

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            axis.Normalized is var unit && unit == Vector3.Zero
                ? Quaternion.Identity
                : Quaternion.CreateFromAxisAngle(unit, degrees * Scalar.DegToRad);

        public static Quaternion Look(Vector3 forward) => Quaternion.Look(forward, Vector3.Up);

        /// <summary>Faces along <paramref name="forward"/>. Finite for zero and parallel vectors too.</summary>
        public static Quaternion Look(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;

            var x = Vector3.Cross(up.Normalized, z).Normalized;
            if (x == Vector3.Zero)
                return Quaternion.FromTo(Vector3.Forward, z);

            var y = Vector3.Cross(z, x);
            var axes = new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1);
            return Quaternion.CreateFromRotationMatrix(axes).Unit;
        }

        /// <summary>The shortest turn that takes one direction to another.</summary>
        public static Quaternion FromTo(Vector3 from, Vector3 to)
        {
            var (a, b) = (from.Normalized, to.Normalized);
            var dot = Vector3.Dot(a, b);
            return dot < -SameRotationDot
                ? Quaternion.AngleAxis(180, a.AnyPerpendicular())
                : new Quaternion(Vector3.Cross(a, b), 1 + dot).Unit;
        }

        /// <summary>Degrees between two rotations.</summary>
        public static float Angle(Quaternion a, Quaternion b)
        {
            var dot = MathF.Abs(Quaternion.Dot(a, b));
            return dot > SameRotationDot ? 0 : 2 * MathF.Acos(dot) * Scalar.RadToDeg;
        }

        /// <summary>Turns one rotation towards another by at most <paramref name="maxDegrees"/>.</summary>
        public static Quaternion TurnTowards(Quaternion from, Quaternion to, float maxDegrees)
        {
            var angle = Quaternion.Angle(from, to);
            return angle == 0 ? to : Quaternion.Slerp(from, to, MathF.Min(1, maxDegrees / angle)).Unit;
        }

        /// <summary>Normalised linear interpolation with <paramref name="t"/> clamped to 0..1.</summary>
        public static Quaternion Blend(Quaternion from, Quaternion to, float t)
        {
            t = Scalar.Clamp01(t);
            return (from * (1 - t) + to * (Quaternion.Dot(from, to) < 0 ? -t : t)).Unit;
        }

        /// <summary>Spherical interpolation with <paramref name="t"/> clamped to 0..1.</summary>
        public static Quaternion BlendArc(Quaternion from, Quaternion to, float t) =>
            Quaternion.Slerp(from, to, Scalar.Clamp01(t)).Unit;

        /// <summary>The turn as degrees (0..360) about a unit axis.</summary>
        public (float Degrees, Vector3 Axis) ToAngleAxis()
        {
            var unit = rotation.Unit;
            var axis = new Vector3(unit.X, unit.Y, unit.Z).Normalized;
            return (2 * MathF.Acos(Scalar.Clamp(unit.W, -1, 1)) * Scalar.RadToDeg, axis == Vector3.Zero ? Vector3.Right : axis);
        }
    }

    public static bool IsFinite(this Quaternion rotation) => float.IsFinite(rotation.LengthSquared());

    /// <summary>Rounding just below zero reads as 0, not as nearly 360.</summary>
    private static float Positive(float radians) =>
        radians < -1e-5f ? radians * Scalar.RadToDeg + 360 : MathF.Max(0, radians * Scalar.RadToDeg);
}
