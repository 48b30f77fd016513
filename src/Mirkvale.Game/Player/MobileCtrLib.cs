using Mirkvale.Engine.Audio;

namespace Mirkvale.Game.Player;

/// <summary>The match's controls and HUD.</summary>
public sealed partial class MobileCtrLib : Component
{
    public static MobileCtrLib? Instance => Scene.Single<MobileCtrLib>();

    /// <summary>Each map's fog colour, by <see cref="Presentation.MapLook.Index"/>.</summary>
    public List<Colour> mapFogColor { get; set; } = [];

    /// <summary>Each map's visibility under water.</summary>
    public List<float> mapFogVal { get; set; } = [];

    /// <summary>The free-look button is down.</summary>
    public bool Look { get; set; }

    /// <summary>The object whose source plays the ambience.</summary>
    public SceneObject? AudioWind { get; set; }

    public void changeaudioWindSoundVolume(float v) => AudioWind.OrNull()?.Get<AudioSource>()?.Volume = v;
}
