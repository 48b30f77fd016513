/*
 * Checks the sound mixer by rendering it in step with the game and measuring the peak in each ear.
 * The constructor puts a listener at the origin, Playing starts a source, and Listen runs frames
 * and returns the peaks. Gains and stops may take a moment to settle, so several tests throw away
 * one Listen before they measure.
 */
using Mirkvale.Engine.Audio;

namespace Mirkvale.Tests.Engine.Audio;

public sealed class AudioMixerTests : IDisposable
{
    /// <summary>
    /// A sine of 20 samples a turn with a peak of 0.5. Sample 5 falls exactly on the crest, so
    /// measured peaks can be compared with worked-out values.
    /// </summary>
    private static readonly AudioClip Tone = new("Tone", 1, () =>
        [.. Enumerable.Range(0, AudioClip.SampleRate).Select(i => MathF.Sin(MathF.Tau * (i % 20) / 20) / 2)]);

    private readonly TestPeer _peer = new();

    public AudioMixerTests()
    {
        AudioMixer.Current.HasOutput = true;
        new SceneObject("Ears").Add<AudioListener>();
    }

    public void Dispose() => _peer.Dispose();

    /// <summary>
    /// Without a side, the gain falls evenly from 1 at distance 1 to 0 at 11, so a distance of 6
    /// gives 0.5 * 0.5 = 0.25. To the right, the power is kept: 0.137² + 0.326² is about 0.125, the
    /// same as 2 * 0.25².
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0.5f, 0.5f)]
    [InlineData(0, 6, 0.25f, 0.25f)]
    [InlineData(6, 0, 0.137f, 0.326f)]
    [InlineData(0, 11, 0, 0)]
    public void ASourceIsHeardByDistanceAndSide(float x, float z, float left, float right)
    {
        var source = Playing(new() { SpatialBlend = 1, Rolloff = Rolloff.Linear, MaxDistance = 11 });
        source.Transform.Position = new Vector3(x, 0, z);
        // Playing started the source at the origin before it was moved, so this first stretch is
        // not measured.
        Listen(0.2f);
        var peaks = Listen(0.1f);
        Assert.Equal(left, peaks.X, 0.01f);
        Assert.Equal(right, peaks.Y, 0.01f);
    }

    [Fact]
    public void PitchShortensAClipAndALoopGoesOnUntilItIsDisabled()
    {
        var (fast, loop) = (Playing(new() { Pitch = 2 }), Playing(new() { Loop = true }));
        // At double pitch the clip of one second lasts 0.5, between the checks at 0.45 and 0.55.
        Listen(0.45f);
        Assert.True(fast.IsPlaying);
        Listen(0.1f);
        Assert.False(fast.IsPlaying);
        Listen(1);
        Assert.Equal(0.5f, Listen(0.1f).X, 0.01f);

        loop.Enabled = false;
        Listen(0.1f);
        Assert.Equal(Vector2.Zero, Listen(0.1f));
    }

    [Fact]
    public void GroupsLowerAndMuffleTheirSourcesAndTheSumNeverClips()
    {
        var group = AudioMixer.Current.Group("Sound");
        group.Decibels = AudioGroup.DecibelsOf(0.5f);
        var source = Playing(new() { Output = group, Loop = true });
        Assert.Equal(0.25f, Listen(0.1f).X, 0.01f);

        AudioMixer.Current.TransitionTo(new("Deep", new Dictionary<string, GroupState> { ["Sound"] = new(0, 300) }), 0.2f);
        Listen(0.3f);
        // The tone is nearly gone after the transition, from 0.25 to at most 0.01, but not silent.
        Assert.InRange(Listen(0.1f).X, 0.001f, 0.01f);

        source.Output = null;
        // Twenty tones of 0.5 at once would add up to about 10, yet the output has to stay within
        // 1.
        for (var i = 0; i < 20; i++)
            source.PlayOneShot(Tone);
        Assert.InRange(Listen(0.1f).X, 0.9f, 1);
    }

    [Fact]
    public void WithoutAnOutputAClipRunsOutAndIsNeverMade()
    {
        AudioMixer.Current.HasOutput = false;
        // The clip throws if its samples are asked for, so its end has to come from the stated
        // length of one second.
        var source = Playing(new() { Clip = new AudioClip("Costly", 1, () => throw new InvalidOperationException()) });
        _peer.RunSeconds(0.9f);
        Assert.True(source.IsPlaying);
        _peer.RunSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    private static AudioSource Playing(AudioSource source)
    {
        source.Clip ??= Tone;
        new SceneObject("Source").Add(source).Play();
        return source;
    }

    /// <summary>The peak in each ear over some seconds.</summary>
    private Vector2 Listen(float seconds)
    {
        // Holds one game frame of sound, with left and right samples in turn, hence the factor 2.
        var samples = new float[2 * AudioClip.FramesIn(TestPeer.FrameSeconds)];
        var peaks = Vector2.Zero;
        // Rounded, so that a small error in the division does not cost a frame.
        for (var frame = 0; frame < MathF.Round(seconds / TestPeer.FrameSeconds); frame++)
        {
            _peer.RunFrames();
            AudioMixer.Current.Render(samples);
            peaks = samples.Chunk(2).Aggregate(peaks, (most, pair) => Vector2.Max(most, Vector2.Abs(new Vector2(pair))));
        }

        return peaks;
    }
}
