using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Audio;

namespace Mirkvale.Tests.Content.Sounds;

public sealed class SoundTests
{
    [Fact]
    public void EveryClipIsAsLongAsItSaysAudibleAndWithoutAClickAtItsEnds()
    {
        Assert.All([.. SoundEffects.All, MenuTrack.Clip], clip =>
        {
            var samples = clip.Samples;
            var level = Level(samples);
            Assert.Equal(AudioClip.FramesIn(clip.Length) * clip.Channels, samples.Length);
            Assert.InRange(level, 0.02f, 0.25f);
            Assert.InRange(MathF.Abs(samples[0] - samples[^1]), 0, level);
        });
    }

    [Fact]
    public void TheMenuMusicNeverDropsOutAcrossItsLoopPoint()
    {
        using var peer = new TestPeer();
        SoundContent.Install(peer.Peer);
        AudioMixer.Current.HasOutput = true;
        _ = MenuTrack.Clip.Samples;
        SoundContent.AddManager();

        var quarterSecond = new float[AudioClip.SampleRate / 2];
        List<float> levels = [];
        while (Time.RealNow < 58)
        {
            peer.RunSeconds(0.25f);
            AudioMixer.Current.Render(quarterSecond);
            levels.Add(Level(quarterSecond));
        }

        Assert.All(levels.Skip(4), level => Assert.InRange(level, 0.02f, 0.2f));
    }

    private static float Level(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
