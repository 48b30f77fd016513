namespace Mirkvale.Game.Helpers;

/// <summary>The curved paths of a hunter and its prey.</summary>
public static class BezierTest
{
    /// <summary>
    /// A point on a curve from the attacker to the defender that swings wider the more the defender faces the
    /// attacker, so that a hunter comes round to the flank instead of charging head-on.
    /// </summary>
    /// <param name="attackDirection">The side to come from, in the defender's frame.</param>
    public static Vector3 GetAttackPoint(
        Transform attacker,
        Transform defender,
        Vector3 attackDirection,
        float t,
        float angleDivision,
        float distanceDultiplication,
        float extraAvoidance)
    {
        var (from, to, right) = (attacker.Position, defender.Position, defender.Right);
        var facing = Vector3.Angle((to - from).Normalized, defender.Forward) / angleDivision;
        var side = Vector3.Distance(from, to + right) < Vector3.Distance(from, to - right) ? 1 - t : t - 1;
        var approach = defender.Rotation * attackDirection.Normalized;
        var swing = Vector3.Blend(approach, side * right, MathF.Abs(facing)) * attackDirection.Length();
        var reach = facing * (extraAvoidance + (1 - t) * (Vector3.Distance(from, to) + 1) * distanceDultiplication);
        return Bezier.GetPoint(from, to + swing * reach, to, t);
    }

    /// <summary>A point up to one unit from the defender, away from where the attacker is heading.</summary>
    /// <param name="angleDivision">Takes no part; the tuning of <see cref="GetAttackPoint"/> is passed whole.</param>
    /// <param name="distanceDultiplication">Takes no part either.</param>
    public static Vector3 GetEscapePoint(
        Transform defender,
        Transform attacker,
        float t,
        float angleDivision,
        float distanceDultiplication,
        float extraAvoidance)
    {
        var away = defender.Position - (attacker.Position + attacker.Forward * extraAvoidance * t);
        return defender.Position + Scalar.Clamp01(t) * away.Normalized;
    }

    public static Vector3 DodgePoint(Transform attacker, Transform defender) =>
        Vector3.Cross(defender.Forward, attacker.Up);
}
