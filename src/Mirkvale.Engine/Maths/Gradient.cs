namespace Mirkvale.Engine.Maths;

/// <summary>Colours in time order, blended evenly in between and flat beyond the ends.</summary>
public sealed class Gradient(params (float Time, Colour Colour)[] keys)
{
    /// <summary>One colour that has faded in by one time and begins to fade out at another, within 0..1.</summary>
    public static Gradient Fading(Colour colour, float inBy, float outFrom) =>
        new((0, colour with { A = 0 }), (inBy, colour), (outFrom, colour), (1, colour with { A = 0 }));

    public Colour Evaluate(float time)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            var (from, to) = (keys[i - 1], keys[i]);
            if (time < to.Time)
                return Colour.Blend(from.Colour, to.Colour, Scalar.Progress(from.Time, to.Time, time));
        }

        return keys[^1].Colour;
    }
}
