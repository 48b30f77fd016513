using Mirkvale.Engine.Audio;

namespace Mirkvale.Content.Sounds;

/// <summary>A sound's level at some seconds from its start. It is asked once for each sample, in order.</summary>
public delegate float Wave(float time);

/// <summary>One channel of samples that waves are laid onto.</summary>
public sealed class Tape(float seconds, int seed = 0)
{
    public const float SampleSeconds = 1f / AudioClip.SampleRate;

    /// <summary>A wave that was cut off without this short fade would click.</summary>
    private const float CutSeconds = 0.01f;

    public float[] Samples { get; } = new float[AudioClip.FramesIn(seconds)];

    public RandomSource Random { get; } = new(seed);

    public float Seconds => seconds;

    /// <summary>Scales samples so that the loudest reaches <paramref name="peak"/>.</summary>
    public static float[] Normalised(float[] samples, float peak)
    {
        var gain = Scalar.Ratio(peak, MathF.Max(samples.Max(), -samples.Min()));
        foreach (ref var sample in samples.AsSpan())
            sample *= gain;
        return samples;
    }

    public Tape Add(Wave wave, float gain = 1, float start = 0, float length = float.PositiveInfinity)
    {
        var first = Math.Min(AudioClip.FramesIn(start), Samples.Length);
        var span = Samples.AsSpan(first);
        if (length < span.Length * SampleSeconds)
            span = span[..AudioClip.FramesIn(length)];
        for (var i = 0; i < span.Length; i++)
            span[i] += gain * wave(i * SampleSeconds) * MathF.Min(1, (span.Length - 1 - i) * (SampleSeconds / CutSeconds));
        return this;
    }

    /// <summary>Scatters bubbles over a stretch of time.</summary>
    public Tape AddBubbles(int count, float from, float to, float lowHertz, float highHertz, float gain)
    {
        for (var i = 0; i < count; i++)
        {
            var hertz = lowHertz * MathF.Pow(highHertz / lowHertz, Random.Value());
            Add(Waves.Bubble(hertz), gain * Random.Real(0.3f, 1), Random.Real(from, to), length: 90 / hertz);
        }

        return this;
    }

    /// <summary>The samples with their last seconds faded into their first, so that they repeat without a seam.</summary>
    public float[] Looped(float overlapSeconds)
    {
        var overlap = AudioClip.FramesIn(overlapSeconds);
        var loop = Samples[..^overlap];
        for (var i = 0; i < overlap; i++)
        {
            var (rising, falling) = MathF.SinCos(MathF.PI / 2 * i / overlap);
            loop[i] = loop[i] * rising + Samples[loop.Length + i] * falling;
        }

        return loop;
    }
}
