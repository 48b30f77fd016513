/*
 * Measures the game's sound as numbers: the clips by their raw samples, the menu music and a fight
 * by what the mixer renders. The last two advance the game by a short step, render a window of the
 * same length and keep its level. Level is the shared measure of loudness in all three tests.
 */
using Mirkvale.Content.Sounds;
using Mirkvale.Engine.Audio;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Presentation;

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
            // A frame holds one sample for each channel, so 1000 frames of stereo make 2000
            // samples.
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

        // With two channels, 44100 / 2 = 22050 values are 11025 frames, a quarter of a second,
        // which matches the step of the loop below.
        var quarterSecond = new float[AudioClip.SampleRate / 2];
        List<float> levels = [];
        while (Time.RealNow < 58)
        {
            peer.RunSeconds(0.25f);
            AudioMixer.Current.Render(quarterSecond);
            levels.Add(Level(quarterSecond));
        }

        // Leaves out the first four windows, a second in all, in which the music may still be
        // starting.
        Assert.All(levels.Skip(4), level => Assert.InRange(level, 0.02f, 0.2f));
    }

    [Fact]
    public void AFightIsHeardUnderWaterAtTheDefaultVolumesWithoutClipping()
    {
        using var reef = new TestReef();
        var (redClient, red) = reef.AddPlayer("TigerShark", team: 0, reef.At(0, 4, 0));
        var victim = reef.AddDummy("Dory", team: 1, reef.At(0, 4, 2.3f));
        // 4410 values, or 0.05 seconds of stereo, the same as one step in Listen.
        var window = new float[AudioClip.SampleRate / 10];
        List<(float Level, float Peak)> heard = [];
        redClient.Do(() =>
        {
            // As the home screen leaves them.
            new SceneObject("Volumes").Add<Audiomanager>().SceneObject.Destroy();
            new SceneObject("Ear").Add<AudioListener>().Transform.Position = reef.At(3, 4, 1);
            SoundContent.HearFrom(isUnderWater: true);
            AudioMixer.Current.HasOutput = true;
        });

        for (var bite = 0; bite < 3; bite++)
        {
            redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: true));
            Listen(0.2f);
            redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: false));
            Listen(1.5f);
        }

        Assert.Equal("UnderWater", redClient.Get(() => AudioMixer.Current.Snapshot?.Name));
        // The loudest window is judged, so the quiet between bites does not fail the test; the
        // peak must stay below full scale.
        Assert.InRange(heard.Max(window => window.Level), 0.02f, 0.5f);
        Assert.InRange(heard.Max(window => window.Peak), 0.05f, 0.99f);
        Assert.InRange(victim.Health, 1, 99);

        void Listen(float seconds)
        {
            for (var time = 0f; time < seconds; time += 0.05f)
            {
                reef.RunSeconds(0.05f);
                redClient.Do(() => AudioMixer.Current.Render(window));
                heard.Add((Level(window), window.Max(MathF.Abs)));
            }
        }
    }

    /// <summary>
    /// Root mean square: samples of 0.3 and -0.3 give 0.3, where a plain average would give 0. An
    /// empty array throws.
    /// </summary>
    private static float Level(float[] samples) => MathF.Sqrt(samples.Average(sample => sample * sample));
}
