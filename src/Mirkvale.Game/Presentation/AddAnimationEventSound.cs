namespace Mirkvale.Game.Presentation;

/// <summary>Notes which sound belongs to a moment of an animation. It plays nothing itself.</summary>
public sealed class AddAnimationEventSound : Component
{
    public string AnimationName { get; set; } = "Stand-Walk";

    public float AnimationTime { get; set; } = 1;

    public string AudioName { get; set; } = "LizardWalk";

    public float AudioVolume { get; set; } = 1;
}
