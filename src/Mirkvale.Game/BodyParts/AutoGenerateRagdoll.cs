namespace Mirkvale.Game.BodyParts;

/// <summary>Marks a creature whose bones can go limp.</summary>
public sealed class AutoGenerateRagdoll : Component
{
    public float Size { get; set; }
}
