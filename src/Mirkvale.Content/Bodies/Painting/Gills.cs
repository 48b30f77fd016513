namespace Mirkvale.Content.Bodies.Painting;

/// <summary>The openings behind the head, as factors of the skin's brightness.</summary>
public static class Gills
{
    /// <summary>The rounded plate of a bony fish, with a shadow behind its rim.</summary>
    public static float Cover(in SkinPoint point, float along)
    {
        var behind = point.Along - along + 0.09f * (point.Height + 0.1f) * (point.Height + 0.1f);
        var relief = behind < 0 ? 0.09f * Scalar.SmoothStep(-0.03f, 0, behind) : -0.36f * Scalar.SmoothStep(0.016f, 0, behind);
        return 1 + relief * Scalar.SmoothStep(0.62f, 0.35f, point.Height);
    }

    /// <summary>Five slits in a row.</summary>
    public static float Slits(in SkinPoint point, float along)
    {
        const float Spacing = 0.017f;
        var place = (point.Along - along + 0.05f * point.Height * point.Height) / Spacing + 4;
        if (place is < 0 or > 5)
            return 1;

        var reach = 0.36f - 0.025f * place;
        var slit = Scalar.SmoothStep(0.3f, 0.05f, MathF.Abs(place % 1 - 0.5f));
        return 1 - 0.6f * slit * Scalar.SmoothStep(reach, reach - 0.14f, MathF.Abs(point.Height - 0.02f));
    }
}
