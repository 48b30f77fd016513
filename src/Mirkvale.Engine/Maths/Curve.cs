/*
 * Finds the two neighbouring keys around a time. Between joins them by a cubic whose slope at each
 * key comes from the chords beside it. At least one key is needed.
 */
namespace Mirkvale.Engine.Maths;

/// <summary>A smooth function through keys in time order. It never overshoots a key and is flat beyond the ends.</summary>
public sealed class Curve(params (float Time, float Value)[] keys)
{
    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
                return Between(i - 1, i, time);
        }

        return keys[^1].Value;
    }

    private float Between(int from, int to, float time)
    {
        var span = keys[to].Time - keys[from].Time;
        var t = (time - keys[from].Time) / span;
        var rest = 1 - t;
        return float.Lerp(keys[from].Value, keys[to].Value, t * t * (3 - 2 * t))
            + span * t * rest * (rest * SlopeAt(from) - t * SlopeAt(to));
    }

    private float SlopeAt(int key)
    {
        // An end key has one chord, used for both sides, so its slope is that chord's.
        var before = Chord(Math.Max(key, 1));
        var after = Chord(Math.Min(key + 1, keys.Length - 1));
        // Harmonic mean: chords 1 and 3 give 1.5. A change of direction or a flat chord gives 0,
        // which prevents overshoot.
        return before * after <= 0 ? 0 : 2 * before * after / (before + after);
    }

    private float Chord(int to) => Scalar.Ratio(keys[to].Value - keys[to - 1].Value, keys[to].Time - keys[to - 1].Time);
}
