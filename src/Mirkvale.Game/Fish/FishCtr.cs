using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>The body of every fish.</summary>
public partial class FishCtr : LivingEntity
{
    /// <summary>Scales the drag, thrust and torque of every fish.</summary>
    public const float DragBoost = 1.25f;
}
