/*
 * Drives the sound classes on a simulated peer whose clock moves only when a test runs frames or
 * seconds. The constructor registers clips that have a name and a length but no samples, so the
 * tests judge timing, volume and reuse rather than sound. AddManager then builds the manager
 * together with its music player, while the download test wires a fake web and decoder to a bare
 * source instead.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Web;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class AudioTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public AudioTests()
    {
        File("Audio/Bite", 2);
        File("Audio/Music/Menu", 57);
        File("Audio/Music/Other", 30);
    }

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void TheDefaultVolumeIsAudibleAndChangesAreStoredAtTheEnd()
    {
        var manager = AddManager();
        // Half volume in decibels is 20 * log10(0.5) = -6.02, which matches the 0.5 read back
        // below.
        Assert.Equal(-6.02f, manager.MusicAudioMixerGroup.Decibels, 0.01f);

        manager.SoundVolume = 0;
        Assert.Equal(-100, manager.SoundAudioMixerGroup.Decibels);
        manager.SceneObject.Destroy();
        _peer.RunFrames();
        // The fallback of 1 tells a stored 0 from a missing entry.
        Assert.Equal((0.5f, 0), (Preferences.Current.GetFloat("MusicVolume"), Preferences.Current.GetFloat("SoundVolume", 1)));
    }

    [Fact]
    public void ASourceIsReusedAfterItsClipButNeverPlaysThatClipForAnUnknownName()
    {
        File("Audio/More/Bite", 9);
        var manager = AddManager();
        var effect = manager.PlaySoundEffect("Bite");
        // Bite lasts 2 s, and its source comes back to the pool between 2.4 and 2.6 s. Had the 9 s
        // clip of the same name won, the source would still be busy.
        _peer.RunSeconds(2.4f);
        Assert.Empty(manager.Pool);
        _peer.RunSeconds(0.2f);

        Assert.Same(effect, manager.PlaySoundEffect("Roar"));
        Assert.False(effect.AudioSource.IsPlaying);
        Assert.Equal(["Two audio clips are named \"Bite\"; the first is kept.", "Not found audio: Roar"], _peer.Complaints);
    }

    [Fact]
    public void TheMenuTrackRingsOutOverItsRestartAndFadesForAnotherTrack()
    {
        var manager = AddManager();
        var music = manager.Music!;
        var first = music.Playing!;
        Assert.Same(manager.MusicAudioMixerGroup, first.Output);
        _peer.RunSeconds(0.5f);
        Assert.Equal(0.5f, first.Volume, 0.02f);

        _peer.RunSeconds(53);
        var second = music.Playing!;
        Assert.True(second != first && first is { IsPlaying: true, Volume: 1 });
        // At 53.5 s the second source is 1.5 s in, so it began at 52 s, 5 s before the 57 s track
        // ends.
        Assert.Equal(1.5f, second.Time, 0.05f);

        music.Play("Other", transitionSpeed: 4, fadeOutLast: true);
        _peer.RunSeconds(1.1f);
        Assert.False(first.Enabled || second.Enabled);
        Assert.Equal(("Other", 1), (music.Playing!.Clip!.Name, music.Playing.Volume));
    }

    [Theory]
    [InlineData("", 0, false, null)]
    [InlineData("track", 1, true, null)]
    [InlineData("rubbish", 1, false, "Error downloading audio: the track cannot be decoded")]
    [InlineData("missing", 1, false, "Error downloading audio: 404")]
    public void ADownloadedTrackPlaysOnlyIfItIsSound(string address, int requests, bool plays, string? complaint)
    {
        // A successful reply echoes the address as its body, so the address alone decides what the
        // decoder gets.
        var web = new FakeWeb(request => request.Address == "missing" ? WebReply.Failure("404") : WebReply.Success(address));
        _peer.Peer.Provide<IWebTransport>(web);
        _peer.Peer.Provide<IAudioDecoder>(new TrackDecoder());
        var source = new SceneObject("Radio").Add<AudioSource>();
        source.SceneObject.Add(new AudioLib { audioUrl = address });
        _peer.RunFrames(3);

        Assert.Equal((requests, plays, complaint), (web.Requests.Count, source.IsPlaying, _peer.Complaints.SingleOrDefault()));
    }

    private static Audiomanager AddManager()
    {
        var holder = new SceneObject("Audio");
        return holder.Add(new Audiomanager { Music = holder.Add<AudioMusic>() });
    }

    /// <summary>
    /// The clip takes the last part of the path as its name, which is how two folders can hold
    /// clips that clash.
    /// </summary>
    private void File(string path, float seconds) =>
        _peer.Peer.Resources.Add(path, () => new AudioClip(Path.GetFileName(path), seconds, () => []));

    private sealed class TrackDecoder : IAudioDecoder
    {
        public AudioClip? DecodeMp3(string name, byte[] data) => data.SequenceEqual("track"u8) ? new(name, 9, () => []) : null;
    }
}
