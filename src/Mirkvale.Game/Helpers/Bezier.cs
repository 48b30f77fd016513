namespace Mirkvale.Game.Helpers;

/// <summary>Points of Bézier curves, with t clamped to 0..1.</summary>
public static class Bezier
{
    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        Vector3.Blend(Vector3.Blend(p0, p1, t), Vector3.Blend(p1, p2, t), t);

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        Vector3.Blend(GetPoint(p0, p1, p2, t), GetPoint(p1, p2, p3, t), t);
}
