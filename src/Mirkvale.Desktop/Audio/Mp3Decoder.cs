using Mirkvale.Engine.Audio;
using Raylib_cs;

namespace Mirkvale.Desktop.Audio;

/// <summary>Decodes in memory; it needs neither a window nor a sound card.</summary>
public sealed unsafe class Mp3Decoder : IAudioDecoder
{
    private const int BitsPerSample = 32;

    /// <summary>A small file at a low bit rate can unpack to gigabytes.</summary>
    private const float LongestSeconds = 15 * 60;

    public AudioClip? DecodeMp3(string name, byte[] data)
    {
        var wave = Raylib.LoadWaveFromMemory(".mp3", data);
        try
        {
            if (!Raylib.IsWaveValid(wave) || wave.SampleCount > LongestSeconds * wave.SampleRate)
                return null;

            var channels = (int)wave.Channels;
            Raylib.WaveFormat(ref wave, AudioClip.SampleRate, BitsPerSample, channels);
            var samples = new ReadOnlySpan<float>(wave.Data, (int)wave.SampleCount * channels).ToArray();
            return new AudioClip(name, (float)wave.SampleCount / AudioClip.SampleRate, () => samples, channels);
        }
        finally
        {
            Raylib.UnloadWave(wave);
        }
    }
}
