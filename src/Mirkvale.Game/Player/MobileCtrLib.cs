using Mirkvale.Engine.Audio;

namespace Mirkvale.Game.Player;

/// <summary>The match's controls and HUD.</summary>
public sealed partial class MobileCtrLib : Component
{
    public static MobileCtrLib? Instance => Scene.Single<MobileCtrLib>();

    /// <summary>The free-look button is down.</summary>
    public bool Look { get; set; }

    /// <summary>The object whose source plays the ambience.</summary>
    public SceneObject? AudioWind { get; set; }

    public void changeaudioWindSoundVolume(float v) => AudioWind.OrNull()?.Get<AudioSource>()?.Volume = v;
}
