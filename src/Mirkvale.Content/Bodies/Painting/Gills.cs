namespace Mirkvale.Content.Bodies.Painting;

/// <summary>The openings behind the head, as factors of the skin's brightness.</summary>
public static class Gills
{
    /// <summary>The rounded plate of a bony fish, with a shadow behind its rim.</summary>
    public static float Cover(in SkinPoint point, float along)
    {
        var behind = BehindCover(point, along);
        var relief = behind < 0
            ? 0.07f * Scalar.SmoothStep(-0.03f, 0, behind)
            : -0.32f * Scalar.SmoothStep(0.016f, 0, behind);
        return 1 + relief * Scalar.SmoothStep(0.5f, 0.25f, point.Height);
    }

    /// <summary>The share of the trunk's length by which a point lies behind the rim of the cover.</summary>
    public static float BehindCover(in SkinPoint point, float along) =>
        point.Along - along + MathF.Min(0.12f, (point.Height + 0.05f) * (point.Height + 0.05f) * point.Girth * 0.6f);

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
