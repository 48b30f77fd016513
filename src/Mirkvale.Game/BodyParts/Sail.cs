using Mirkvale.Game.Fish;

namespace Mirkvale.Game.BodyParts;

/// <summary>The fin settings of the fish on the same object.</summary>
public sealed class Sail : Component
{
    public float Drag { get; set; } = 0.4f;

    public float MaxSpeed { get; set; } = 4;

    /// <summary>How quickly the velocity follows the facing.</summary>
    public float SteeringStrenght { get; set; } = 5;

    /// <summary>The fish turns well only while it moves.</summary>
    public bool RotateOnMove { get; set; }

    /// <summary>The share of its turn rate that such a fish keeps at rest.</summary>
    public float RotateOnMoveMin { get; set; } = 0.1f;

    protected override void OnFirstFrame() => Get<FishCtr>()?.SetSail(this);
}
