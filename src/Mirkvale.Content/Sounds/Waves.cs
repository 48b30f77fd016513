namespace Mirkvale.Content.Sounds;

/// <summary>The synthesiser's voices. Each call makes a wave for one playing.</summary>
public static class Waves
{
    /// <summary>The hertz of a note, counted in semitones with middle C as 60.</summary>
    public static float Hertz(int note) => 440 * MathF.Pow(2, (note - 69) / 12f);

    /// <summary>An envelope that rises, then falls to a third in every <paramref name="decay"/> seconds.</summary>
    public static float Strike(float time, float attack, float decay) =>
        MathF.Min(1, time / attack) * MathF.Exp(-time / decay);

    /// <summary>An envelope that rises and falls smoothly within <paramref name="seconds"/>.</summary>
    public static float Swell(float time, float attack, float release, float seconds) =>
        Scalar.SmoothStep(0, attack, time) * Scalar.SmoothStep(seconds, seconds - release, time);

    /// <summary>A sine whose pitch follows <paramref name="hertz"/>.</summary>
    public static Wave Tone(Wave hertz, Wave envelope)
    {
        var turns = 0f;
        return time => envelope(time) * MathF.Sin(MathF.Tau * (turns = (turns + hertz(time) * Tape.SampleSeconds) % 1));
    }

    /// <summary>A bubble rings at a pitch that climbs as it nears the surface, and a small one dies sooner.</summary>
    public static Wave Bubble(float hertz) =>
        Tone(time => hertz * (1 + time * hertz / 45), time => Strike(time, 0.002f, 16 / hertz));

    /// <summary>A blow: a tone that drops from one pitch to another as it dies.</summary>
    public static Wave Thump(float fromHertz, float toHertz, float decay) => Tone(
        time => float.Lerp(toHertz, fromHertz, MathF.Exp(-2 * time / decay)), time => Strike(time, 0.002f, decay));

    /// <summary>A soft mallet on glass: the overtones die first.</summary>
    public static Wave Bell(float hertz, float decay) => time =>
    {
        var phase = MathF.Tau * hertz * time;
        var level = Strike(time, 0.006f, decay);
        return level * MathF.Sin(phase + 0.9f * level * level * MathF.Sin(3 * phase));
    };

    /// <summary>Two slowly beating copies of a mellow tone.</summary>
    public static Wave Pad(float hertz, float detune, Wave envelope) => time =>
        envelope(time) * (Mellow(hertz * time) + 0.6f * Mellow(hertz * (1 + detune) * time + 0.3f));

    /// <summary>Noise around a pitch; the lower <paramref name="width"/> is (0.1 to 1.4), the more it whistles.</summary>
    public static Wave Rush(RandomSource random, Wave hertz, float width, Wave envelope)
    {
        var (low, band, smooth) = (0f, 0f, 0f);
        return time =>
        {
            var step = MathF.Tau * hertz(time) * Tape.SampleSeconds;
            low += step * band;
            band += step * (random.Real(-1, 1) - low - width * band);
            smooth += MathF.Min(1, 2 * step) * (band - smooth);
            return envelope(time) * smooth * MathF.Sqrt(width / step);
        };
    }

    /// <summary>A sine with a little of its next two overtones.</summary>
    private static float Mellow(float turns)
    {
        var (sin, cos) = MathF.SinCos(MathF.Tau * (turns - MathF.Floor(turns)));
        return sin * (1 + 0.6f * cos + 0.12f * (4 * cos * cos - 1));
    }
}
