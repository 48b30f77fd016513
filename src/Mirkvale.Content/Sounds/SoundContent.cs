using Mirkvale.Engine.Audio;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Sounds;

/// <summary>Files the clips, and builds the objects that scenes are heard through.</summary>
public static class SoundContent
{
    private static readonly AudioSnapshot AboveWater = Snapshot("AboveWater", GroupState.Neutral, GroupState.Neutral);

    /// <summary>Muffles what is heard in the water, but neither the music nor the interface.</summary>
    private static readonly AudioSnapshot UnderWater =
        Snapshot("UnderWater", music: GroupState.Neutral, sound: new(0, Cutoff: 2500));

    /// <summary>The group that the sounds of the world play through, at the stored sound volume.</summary>
    public static AudioGroup World => AudioMixer.Current.Group(Audiomanager.SoundGroup);

    public static void Install(Peer peer)
    {
        foreach (var clip in SoundEffects.All)
            peer.Resources.Add($"Audio/{clip.Name}", () => clip);
        peer.Resources.Add($"Audio/Music/{MenuTrack.Clip.Name}", () => MenuTrack.Clip);
    }

    /// <summary>Adds the audio manager to the scene that is being built. It starts the menu's music.</summary>
    public static Audiomanager AddManager()
    {
        var holder = new SceneObject("Audio Manager");
        return holder.Add(new Audiomanager
        {
            Music = holder.AddChild("Music").Add<AudioMusic>(),
            AboveWater = AboveWater,
            UnderWater = UnderWater,
            Stun = Snapshot("Stun", music: new(-8, Cutoff: 600), sound: new(-6, Cutoff: 450)),
        });
    }

    /// <summary>
    /// Muffles the world's sounds or clears them. A match has no audio manager, so this takes the mixer to the
    /// manager's snapshots itself.
    /// </summary>
    public static void HearFrom(bool isUnderWater) =>
        AudioMixer.Current.TransitionTo(isUnderWater ? UnderWater : AboveWater, Audiomanager.TransitionSeconds);

    /// <summary>Adds a match's looping background sound, and the track at a web address unless that is empty.</summary>
    public static void AddAmbience(string musicAddress)
    {
        new SceneObject("Audio Wind").Add(Looping("Ambience", SoundEffects.Ambience));

        var music = new SceneObject("Match music");
        music.Add(Looping(Audiomanager.MusicGroup, clip: null));
        music.Add(new AudioLib { audioUrl = musicAddress });
    }

    private static AudioSource Looping(string group, AudioClip? clip) =>
        new() { Clip = clip, Loop = true, PlaysWhenEnabled = true, Output = AudioMixer.Current.Group(group) };

    private static AudioSnapshot Snapshot(string name, GroupState music, GroupState sound) => new(
        name,
        new Dictionary<string, GroupState> { [Audiomanager.MusicGroup] = music, [Audiomanager.SoundGroup] = sound });
}
