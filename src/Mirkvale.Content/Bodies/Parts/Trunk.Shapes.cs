/*
 * Registers a trunk's alternative shapes by name, with a function that moves points where one is
 * needed.
 */
namespace Mirkvale.Content.Bodies.Parts;

public enum TrunkShape
{
    FoldedFins,

    /// <summary>The gills stand out.</summary>
    Breathing,

    /// <summary>Blown up into a ball.</summary>
    Inflated,
}

public sealed partial class Trunk
{
    /// <summary>
    /// FoldedFins gets no function, because FinBlade compares the shape's name and places its own
    /// points.
    /// </summary>
    public void AddShape(TrunkShape shape) => Body.AddShape(shape.ToString(), shape switch
    {
        TrunkShape.Breathing => Breathe,
        TrunkShape.Inflated => Inflate,
        _ => null,
    });

    private Vector3 Breathe(Vector3 point)
    {
        // Strongest at 0.03 ahead of the neck, fading out 0.12 to either side.
        var swell = Scalar.SmoothStep(0.12f, 0, MathF.Abs(Profile.Along(point.Z) - Neck + 0.03f));
        return point with { X = point.X + Scalar.Clamp(point.X * 0.12f, -0.02f, 0.02f) * swell };
    }

    /// <summary>Pushes the skin out to a sphere, and with it whatever stands on the skin.</summary>
    private Vector3 Inflate(Vector3 point)
    {
        const float Middle = 0.43f;
        var along = Scalar.Clamp01(Profile.Along(point.Z));
        var ball = Profile.Rounding(1 - MathF.Abs(along - Middle) / Middle) * Middle * Profile.Length;
        var radii = Vector2.Max(Profile.Radii(along), new Vector2(1e-3f));
        var offset = (point - Profile.Center(along)).AsVector2() / radii;
        // Points beyond the skin move only as far as the skin beneath them, so fins keep their
        // size.
        var push = Vector2.Max(new Vector2(ball) - radii, Vector2.Zero) * offset / MathF.Max(1, offset.Length());
        return point + new Vector3(push, 0);
    }
}
