using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Player;

/// <summary>Steers the local player's creature, on whose object it sits.</summary>
public sealed partial class PlayerController : Component
{
    public static PlayerController? Instance => Scene.Single<PlayerController>();

    public LivingEntity CurrentLivingEntity => Require<LivingEntity>();

    /// <summary>Starts or ends spectating; ending it forgets the last attacker.</summary>
    public void SetFollowCam(bool s)
    {
        if (!s)
            CurrentLivingEntity.LastDamage = null;
    }
}
