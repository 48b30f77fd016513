using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Content.Maps.Life;

/// <summary>
/// On a food that only this peer has. The server cannot grant a bite of it, so it is gone as soon as the player's open
/// mouth reaches it, and feeds nobody.
/// </summary>
public sealed class Morsel : Component
{
    protected override void OnPhysicsStep()
    {
        if (NetClient.Current.LocalPlayer?.Get<LivingEntity>()?._eater?.thingsIn.Remove(Require<Food>()) != true)
            return;

        CustomNetworkManager.Instance?.meatExplosionEf?.Instantiate(Transform.Position, Quaternion.Identity);
        SceneObject.Destroy();
    }
}
