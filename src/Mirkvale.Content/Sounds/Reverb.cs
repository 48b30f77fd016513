using Mirkvale.Engine.Audio;

namespace Mirkvale.Content.Sounds;

/// <summary>A dark hall: echoes that dull as they repeat, smeared until none can be told apart.</summary>
public static class Reverb
{
    private const float Dullness = 0.45f;
    private const float Smear = 0.6f;

    // In samples; primes, so that the echoes never fall together.
    private static readonly int[] EchoDelays = [1693, 1949, 2213, 2477, 2741, 3067];
    private static readonly int[] SmearDelays = [613, 409, 157];

    /// <param name="seconds">How long the hall takes to fall silent.</param>
    /// <param name="offset">Samples added to every delay; a different one for each ear makes the hall wide.</param>
    public static Tape Reverberate(this Tape tape, float seconds, float wet, int offset = 0)
    {
        var hall = new float[tape.Samples.Length];
        foreach (var delay in EchoDelays)
            AddEchoes(tape.Samples, hall, delay + offset, seconds);
        foreach (var delay in SmearDelays)
            Diffuse(hall, delay + offset);

        var next = 0;
        return tape.Add(time => hall[next++] * Scalar.SmoothStep(tape.Seconds, tape.Seconds - seconds / 4, time), wet);
    }

    private static void AddEchoes(float[] dry, float[] hall, int delay, float seconds)
    {
        var feedback = MathF.Pow(0.001f, (float)delay / AudioClip.FramesIn(seconds));
        var line = new float[delay];
        var dulled = 0f;
        for (var i = 0; i < dry.Length; i++)
        {
            ref var echo = ref line[i % delay];
            hall[i] += echo / EchoDelays.Length;
            dulled = float.Lerp(echo, dulled, Dullness);
            echo = dry[i] + dulled * feedback;
        }
    }

    private static void Diffuse(float[] samples, int delay)
    {
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            ref var stored = ref line[i % delay];
            var fed = samples[i] + Smear * stored;
            (samples[i], stored) = (stored - Smear * fed, fed);
        }
    }
}
