using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Mirkvale.Engine.Audio;
using Raylib_cs;

namespace Mirkvale.Desktop.Audio;

/// <summary>
/// The speakers. The card's own thread pulls samples from the mixer, so the sound goes on however long a frame takes.
/// A process has one at a time.
/// </summary>
internal sealed unsafe class SoundCard : IDisposable
{
    private const int Channels = 2;
    private const int BitsPerSample = 32;

    private static readonly string[] SoundServerSigns = ["XDG_RUNTIME_DIR", "PULSE_SERVER", "ALSA_CONFIG_PATH"];

    // Static because the card's callback carries no context.
    private static volatile AudioMixer? _mixer;

    private readonly AudioStream _stream;

    private SoundCard()
    {
        _stream = Raylib.LoadAudioStream(AudioClip.SampleRate, BitsPerSample, Channels);
        Raylib.SetAudioStreamCallback(_stream, &Fill);
        Raylib.PlayAudioStream(_stream);
    }

    /// <summary>False on a Linux without any device or sound server, where the search would print pages of errors.</summary>
    private static bool MayExist =>
        !OperatingSystem.IsLinux()
        || Directory.Exists("/dev/snd")
        || SoundServerSigns.Any(name => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(name)));

    /// <summary>Null on a machine without one.</summary>
    public static SoundCard? Open()
    {
        if (MayExist)
            Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundCard() : null;
    }

    /// <summary>Plays that mixer instead of the last.</summary>
    public void Play(AudioMixer? mixer)
    {
        if (mixer == _mixer)
            return;

        _mixer?.HasOutput = false;
        mixer?.HasOutput = true;
        _mixer = mixer;
    }

    public void Dispose()
    {
        Play(null);
        Raylib.UnloadAudioStream(_stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames)
    {
        var samples = new Span<float>(buffer, (int)frames * Channels);
        if (_mixer is { } mixer)
            mixer.Render(samples);
        else
            samples.Clear();
    }
}
