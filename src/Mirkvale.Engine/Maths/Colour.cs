/*
 * Keeps a colour as four floats and does its arithmetic through Vector4, so multiplying and
 * blending treat alpha like the other channels. Hex text is parsed into one 32-bit number and
 * split into bytes, which FromBytes scales to 0..1. Hex throws on text that TryParseHex merely
 * refuses. Channels are not clamped, so values above 1 survive.
 */
using System.Globalization;

namespace Mirkvale.Engine.Maths;

/// <summary>An sRGB colour with straight alpha; channels are 0..1, or above for something that glows.</summary>
public readonly record struct Colour(float R, float G, float B, float A = 1)
{
    public static Colour White => new(1, 1, 1);

    public static Colour Black => new(0, 0, 0);

    public static Colour Clear => new(0, 0, 0, 0);

    public static Colour operator *(Colour a, Colour b) => From(a.ToVector() * b.ToVector());

    public static Colour From(Vector4 rgba) => new(rgba.X, rgba.Y, rgba.Z, rgba.W);

    public static Colour FromBytes(byte r, byte g, byte b, byte a = 255) => From(new Vector4(r, g, b, a) / 255);

    /// <summary>Reads "#rrggbb" or "#rrggbbaa".</summary>
    public static Colour Hex(string text) =>
        TryParseHex(text, out var colour) ? colour : throw new FormatException($"\"{text}\" is not a colour.");

    public static bool TryParseHex(ReadOnlySpan<char> text, out Colour colour)
    {
        colour = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, null, out var bits))
        {
            return false;
        }

        // Six digits gain an opaque alpha byte, so both forms unpack alike: 102030 becomes
        // 102030FF.
        if (digits.Length == 6)
            bits = (bits << 8) | 0xFF;
        colour = FromBytes((byte)(bits >> 24), (byte)(bits >> 16), (byte)(bits >> 8), (byte)bits);
        return true;
    }

    /// <summary>From hue, saturation and value, each 0..1.</summary>
    public static Colour FromHsv(float hue, float saturation, float value)
    {
        return new Colour(Channel(5), Channel(3), Channel(1));

        float Channel(int offset)
        {
            // Each channel is the same trapezoid over the hue circle, shifted by its offset. At
            // hue 1/3 with full saturation and value, k is 1 for red, 5 for green and 3 for blue,
            // which gives 0, 1, 0.
            var k = Scalar.Repeat(offset + hue * 6, 6);
            return value * (1 - saturation * Scalar.Clamp01(MathF.Min(k, 4 - k)));
        }
    }

    /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
    public static Colour Blend(Colour from, Colour to, float t) =>
        From(Vector4.Lerp(from.ToVector(), to.ToVector(), Scalar.Clamp01(t)));

    /// <summary>Brighter or darker, with the same alpha.</summary>
    public Colour Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public Vector4 ToVector() => new(R, G, B, A);
}
