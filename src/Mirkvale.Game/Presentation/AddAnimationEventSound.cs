namespace Mirkvale.Game.Presentation;

/// <summary>Notes which sound belongs to a moment of an animation. It plays nothing itself.</summary>
public sealed class AddAnimationEventSound : Component
{
    public string AnimationName { get; set; } = "Stand-Walk";

    public float AnimationTime { get; set; } = 1;

    public string AudioName { get; set; } = "LizardWalk";

    public float AudioVolume { get; set; } = 1;

    /// <summary>Where an animation's event lands; the sound is left to the model's own players.</summary>
    public void Sound()
    {
    }
}
