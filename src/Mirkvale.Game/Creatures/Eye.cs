namespace Mirkvale.Game.Creatures;

public sealed class Eye : Component
{
    public enum EyeType
    {
        Left,
        Right,
    }

    public EyeType Type { get; set; }

    public LivingEntity? Main { get; set; }

    public Vector3 DefaultSize { get; set; } = Vector3.One;

    /// <summary>The smaller the creature, the bigger its eyes are for its body.</summary>
    public Vector3 NormalScale => DefaultSize * (Main is null ? 1 : Scalar.Clamp(2 - Main.Scale / 1.2f, 1, 1.75f));
}
