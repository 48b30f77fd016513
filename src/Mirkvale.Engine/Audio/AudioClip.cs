namespace Mirkvale.Engine.Audio;

/// <summary>An immutable sound that is made when it is first heard, and so never on a server.</summary>
/// <param name="make">Gives the samples, -1..1 at <see cref="SampleRate"/>, channels interleaved.</param>
public sealed class AudioClip(string name, float length, Func<float[]> make, int channels = 1)
{
    /// <summary>Frames a second, of every clip and of the mixer.</summary>
    public const int SampleRate = 44100;

    /// <summary>Making a longer clip than this would hold up the frame.</summary>
    private const float LongestMadeAtOnce = 3;

    private readonly Lazy<float[]> _samples = new(make);

    public string Name { get; } = name;

    /// <summary>Seconds.</summary>
    public float Length { get; } = length;

    /// <summary>1 or 2.</summary>
    public int Channels { get; } = channels;

    /// <summary>Waits for the samples to be made.</summary>
    public float[] Samples => _samples.Value;

    internal bool IsReady => _samples.IsValueCreated;

    public static int FramesIn(float seconds) => (int)Math.Round((double)seconds * SampleRate);

    public override string ToString() => Name;

    internal void Prepare()
    {
        if (IsReady)
            return;

        if (Length <= LongestMadeAtOnce)
            _ = Samples;
        else
            Task.Run(() => Samples);
    }
}

/// <summary>Turns a compressed recording into a clip. Provided by a host that can play sound.</summary>
public interface IAudioDecoder
{
    /// <summary>Null when the bytes are not a recording that it can read.</summary>
    AudioClip? DecodeMp3(string name, byte[] data);
}
