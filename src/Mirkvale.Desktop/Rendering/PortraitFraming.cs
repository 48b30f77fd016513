/*
 * Turns the vertices into the camera's axes and backs the eye off from their centre until the most
 * demanding one fits.
 */
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>Finds the view in which a model just fills a square picture.</summary>
internal static class PortraitFraming
{
    private const float FieldOfView = 16;
    private const float Margin = 1.06f;

    public static View Fit(IReadOnlyList<PortraitPart> parts, Vector3 direction)
    {
        var rotation = Quaternion.Look(direction);
        Vector3[] points =
        [
            .. from part in parts
               from position in part.Mesh.Geometry.Positions
               select rotation.Inverted * Vector3.Transform(position, part.Placement),
        ];
        var center = Bounds.Of(points).Center;
        var slope = MathF.Tan(FieldOfView / 2 * Scalar.DegToRad) / Margin;
        // A point fits if its larger offset is within slope times its depth, distance + Z; offset
        // 1 at Z 0 needs about 7.5. The 0.01 keeps the distance positive when all points coincide.
        var distance = points
            .Select(point => point - center)
            .Select(point => MathF.Max(MathF.Abs(point.X), MathF.Abs(point.Y)) / slope - point.Z)
            .Append(0.01f)
            .Max();
        var eye = rotation * (center + Vector3.Back * distance);
        return new View(eye, rotation, FieldOfView, Aspect: 1, distance / 50, distance * 4) { Backdrop = Colour.Clear };
    }
}
