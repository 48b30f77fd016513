/*
 * Turns simple descriptions of solids into grids of points and colours. Every form here ends in
 * Sheet: Ball and Stone go by way of Globe and Turned, Rod by way of Tube, while Blade and Block
 * call it themselves. Sheet takes its counts as they are, so the forms pass theirs through Steps
 * first to thin them with the level of detail. Only Stone draws random numbers.
 */
namespace Mirkvale.Content.Maps.Shapes;

internal sealed partial class Sculptor
{
    private const int StoneFacets = 14;

    /// <summary>
    /// A surface around the y axis: <paramref name="at"/> gets the outward direction and 0..1 from the foot up.
    /// </summary>
    public void Turned(int sides, int rows, Func<Vector3, float, (Vector3 Point, Colour Colour)> at) =>
        Sheet(Steps(sides, 5), rows, (u, v) => at(Around(u), v));

    /// <summary><paramref name="roughness"/> is the share of the radius by which lumps stand out.</summary>
    public void Tube(
        int sides, int steps, Func<float, Vector3> path, Func<float, float> radius, Func<float, Colour> paint,
        float roughness = 0)
    {
        // This vector is shared by the calls of the lambda below. Each call flattens the last
        // value against the new tangent, which carries the ring along the path without twisting;
        // points with the same v get the same ring. The path must not turn so sharply between
        // calls that the vector lies along the tangent, as nothing would be left to normalize.
        var across = Tangent(path, 0).AnyPerpendicular();
        // Taken at the middle because the ends are often pinched to 0; the floor keeps the
        // division below from dividing by zero.
        var lumpSize = MathF.Max(radius(0.5f), 0.01f) * 1.1f;
        Sheet(Steps(sides, 3), Steps(steps), (u, v) =>
        {
            var along = Tangent(path, v);
            across = across.ProjectedOnPlane(along).Normalized;
            var outward = (across * float.CosPi(2 * u) + Vector3.Cross(along, across) * float.SinPi(2 * u)) * radius(v);
            var lump = roughness == 0 ? 0 : roughness * Bumps((path(v) + outward) / lumpSize);
            return (path(v) + outward * (1 + lump), paint(v).Shaded(1 + lump * 0.5f));
        });
    }

    /// <summary>A straight tube that tapers from one radius to another.</summary>
    public void Rod(
        Vector3 from, Vector3 to, float startRadius, float endRadius, Func<float, Colour> paint, int sides = 5) =>
        Tube(
            sides,
            1 + (int)Vector3.Distance(from, to) / 2,
            Bowed(from, to),
            t => float.Lerp(startRadius, endRadius, t),
            paint);

    /// <summary>
    /// A ribbon that is widest at the share <paramref name="belly"/> of its length and ends in a point.
    /// </summary>
    public void Blade(
        int steps, Func<float, Vector3> path, Vector3 halfWidth, Func<float, Colour> paint, float belly = 0.45f)
    {
        // With a belly above 0 both ends have no width, so a single row would collapse to a line;
        // hence at least two.
        Sheet(1, Steps(steps, belly > 0 ? 2 : 1), (u, v) =>
        {
            // Runs from 1 at the foot to 0 at the belly and back to 1 at the tip. For a belly of
            // 0.45, v = 0.225 gives 0.5 and so three quarters of the width. A belly of 0 takes the
            // second branch throughout and starts at full width; it must stay below 1.
            var fromBelly = v < belly ? 1 - v / belly : (v - belly) / (1 - belly);
            return (
                path(v) + halfWidth * (2 * u - 1) * (1 - fromBelly * fromBelly), paint(v).Shaded(0.92f + 0.08f * u));
        });
    }

    /// <summary>An ellipsoid, painted from the bottom up.</summary>
    public void Ball(Vector3 centre, Vector3 radii, int sides, Func<float, Colour> paint, float roughness = 0) =>
        Globe(sides, (direction, v) =>
        {
            // The centre shifts the noise, so balls in different places get different lumps.
            var lump = roughness * Bumps(direction * 1.9f + centre * 7);
            return (centre + direction * radii * (1 + lump), paint(Scalar.Clamp01(v + lump)));
        });

    /// <summary>A ball with flats knocked off it.</summary>
    public void Stone(Vector3 centre, Vector3 radii)
    {
        // A facet's length is one over its distance from the centre. The array is filled at once,
        // as a lazy query would draw new facets for every point.
        Vector3[] facets =
            [.. Enumerable.Range(0, StoneFacets).Select(_ => Random.OnUnitSphere() / Random.Real(0.68f, 0.95f))];
        Globe(Math.Clamp((int)(7 + radii.Length() * 2.4f), 9, 22), (direction, v) =>
        {
            var crowding = 0.5f;
            foreach (var facet in facets)
                crowding += MathF.Pow(MathF.Max(0, Vector3.Dot(direction, facet)), 12);
            // The high power acts as a soft maximum, so the nearest flat decides the distance and
            // edges stay rounded. Facing a flat at 0.68 the sum is about 103 and the factor 0.68;
            // facing none, 0.5 gives 1.06.
            var point = centre + direction * radii * MathF.Pow(crowding, -1f / 12) * 1.12f;
            var lump = Bumps(point * 0.6f + facets[0]);
            return (point + direction * lump * 0.16f * radii.Y, Tone(0.3f + 0.4f * v + 0.4f * lump));
        });
    }

    /// <summary>A box with flat faces.</summary>
    public void Block(Vector3 centre, Vector3 size, float tone)
    {
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (var face = 0; face < 6; face++)
        {
            var sign = face < 3 ? 1 : -1;
            var outward = axes[face % 3] * sign * size;
            // Outward and across flip together while up does not, which keeps across × up pointing
            // out of the box on all six faces.
            var across = axes[(face + 1) % 3] * sign * size;
            var up = axes[(face + 2) % 3] * size;
            Sheet(Cells(across), Cells(up), (u, v) =>
                (centre + outward / 2 + across * (u - 0.5f) + up * (v - 0.5f), Tone(tone)));
        }

        int Cells(Vector3 edge) => Steps(1 + (int)(edge.Length() / 1.6f));
    }

    private static Vector3 Tangent(Func<float, Vector3> path, float t) =>
        Vector3.Normalize(path(MathF.Min(1, t + 0.01f)) - path(MathF.Max(0, t - 0.01f)));

    /// <summary>
    /// Turned thins the sides itself but takes rows as given, so they are thinned here. At v = 0
    /// and 1 the sine is 0 and a whole row meets in one pole.
    /// </summary>
    private void Globe(int sides, Func<Vector3, float, (Vector3, Colour)> at) =>
        Turned(
            sides,
            Steps(sides * 5 / 8, 3),
            (outward, v) => at(outward * float.SinPi(v) - Vector3.Up * float.CosPi(v), v));
}
