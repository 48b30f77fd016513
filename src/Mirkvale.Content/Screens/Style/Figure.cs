using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// A flat shape as its signed distance, negative inside. Join figures with <c>|</c>, cut with <c>-</c> and overlap
/// with <c>&amp;</c>. An icon's figure lies within -1..1, y up.
/// </summary>
public sealed class Figure(Func<Vector2, float> distance)
{
    private const int IconPixels = 128;
    private const float PenRadius = 0.11f;

    public static Figure operator |(Figure a, Figure b) => new(p => MathF.Min(a.DistanceTo(p), b.DistanceTo(p)));

    public static Figure operator &(Figure a, Figure b) => new(p => MathF.Max(a.DistanceTo(p), b.DistanceTo(p)));

    public static Figure operator -(Figure a, Figure b) => new(p => MathF.Max(a.DistanceTo(p), -b.DistanceTo(p)));

    public static Figure Circle(float x, float y, float radius) => new(p => Vector2.Distance(p, new(x, y)) - radius);

    public static Figure Box(float x, float y, float width, float height, float corner = 0) => new(p =>
    {
        var beyond = Vector2.Abs(p - new Vector2(x, y)) - new Vector2(width, height) / 2 + new Vector2(corner);
        return Vector2.Max(beyond, Vector2.Zero).Length() + MathF.Min(MathF.Max(beyond.X, beyond.Y), 0) - corner;
    });

    /// <summary>A pen's stroke through points.</summary>
    public static Figure Line(params (float X, float Y)[] points) => Path(Vectors(points)).Grown(PenRadius);

    public static Figure Polygon(params (float X, float Y)[] corners)
    {
        var loop = Vectors([.. corners, corners[0]]);
        var edge = Path(loop);
        return new Figure(p => Encloses(loop, p) ? -edge.DistanceTo(p) : edge.DistanceTo(p));
    }

    public float DistanceTo(Vector2 point) => distance(point);

    /// <summary>Thicker, with rounder corners; thinner for a negative amount.</summary>
    public Figure Grown(float amount) => new(p => distance(p) - amount);

    public Figure Outlined(float radius = PenRadius) => new(p => MathF.Abs(distance(p)) - radius);

    public Figure Moved(float x, float y) => new(p => distance(p - new Vector2(x, y)));

    public Figure Scaled(float factor) => new(p => distance(p / factor) * factor);

    /// <summary>Anticlockwise about the origin.</summary>
    public Figure Turned(float degrees)
    {
        var back = Matrix3x2.CreateRotation(-degrees * Scalar.DegToRad);
        return new Figure(p => distance(Vector2.Transform(p, back)));
    }

    /// <summary>Its right half, and that again on the left.</summary>
    public Figure Mirrored() => new(p => distance(p with { X = MathF.Abs(p.X) }));

    /// <summary>Copies evenly about the origin.</summary>
    public Figure Repeated(int count) =>
        Enumerable.Range(0, count).Select(i => Turned(360f * i / count)).Aggregate((a, b) => a | b);

    /// <summary>White on clear, to be tinted by the image that shows it.</summary>
    public Sprite ToIcon(string name, int pixels = IconPixels) => new(PaintedTexture.From(name, pixels, pixels, uv =>
        Colour.White with { A = 0.5f - distance(new Vector2(2 * uv.X - 1, 1 - 2 * uv.Y)) * pixels / 2 }));

    private static Vector2[] Vectors((float X, float Y)[] points) => [.. points.Select(p => new Vector2(p.X, p.Y))];

    private static Figure Path(Vector2[] points) => new(p =>
    {
        var nearest = float.MaxValue;
        for (var i = 1; i < points.Length; i++)
        {
            var (from, along) = (points[i - 1], points[i] - points[i - 1]);
            var t = Scalar.Clamp01(Scalar.Ratio(Vector2.Dot(p - from, along), along.LengthSquared()));
            nearest = MathF.Min(nearest, Vector2.Distance(p, from + along * t));
        }

        return nearest;
    });

    private static bool Encloses(Vector2[] loop, Vector2 point)
    {
        var isInside = false;
        for (var i = 1; i < loop.Length; i++)
        {
            var (a, b) = (loop[i - 1], loop[i]);
            isInside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return isInside;
    }
}
