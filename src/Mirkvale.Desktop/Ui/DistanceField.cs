namespace Mirkvale.Desktop.Ui;

/// <summary>
/// Turns a glyph's coverage into distances from its edge, which stay sharp at any size and give outlines.
/// </summary>
internal static class DistanceField
{
    /// <summary>
    /// Pixels added on each side, and the distance that the values 0 (outside) and 255 (inside) stand for.
    /// </summary>
    public const int Reach = 8;

    private const float Far = 4 * Reach * Reach;

    public static byte[] Of(GlyphBitmap glyph)
    {
        var (width, height) = (glyph.Width + 2 * Reach, glyph.Height + 2 * Reach);
        var (toInk, toPaper) = (new float[width * height], new float[width * height]);
        Array.Fill(toInk, Far);
        for (var i = 0; i < glyph.Coverage.Length; i++)
        {
            var at = (i / glyph.Width + Reach) * width + i % glyph.Width + Reach;
            var depth = glyph.Coverage[i] / 255f - 0.5f;
            (toInk[at], toPaper[at]) = glyph.Coverage[i] switch
            {
                0 => (Far, 0),
                255 => (0, Far),
                _ => depth < 0 ? (depth * depth, 0f) : (0f, depth * depth),
            };
        }

        (toInk, toPaper) = (Spread(Spread(toInk, 1), width), Spread(Spread(toPaper, 1), width));
        var field = new byte[toInk.Length];
        for (var i = 0; i < field.Length; i++)
            field[i] =
                (byte)(255.99f * Scalar.Clamp01(0.5f + (MathF.Sqrt(toPaper[i]) - MathF.Sqrt(toInk[i])) / (2 * Reach)));
        return field;
    }

    /// <summary>
    /// One axis of the squared distance. The margin is wide enough that running over a row's end does no harm.
    /// </summary>
    private static float[] Spread(float[] squares, int stride)
    {
        var spread = (float[])squares.Clone();
        for (var step = -Reach; step <= Reach; step++)
        {
            var shift = step * stride;
            for (var i = Math.Max(0, -shift); i < squares.Length - Math.Max(0, shift); i++)
                spread[i] = float.MinNative(spread[i], squares[i + shift] + step * step);
        }

        return spread;
    }
}
