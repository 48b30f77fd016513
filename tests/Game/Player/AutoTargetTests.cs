/*
 * Checks which creature an AutoTarget picks for a bite, by placing a shark of the other team and
 * two fish around a shark with a trigger sphere, then casting on the server.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Player;

public sealed class AutoTargetTests
{
    [Fact]
    public void ACastAimsAtTheNearestPreyButNeverAtItsOwnKind()
    {
        using var reef = new TestReef();
        var shark = reef.AddDummy("TigerShark", NetworkRoomPlayer.RedTeam, reef.At(0, 5, 0));
        // The other shark is closest at 2 but shares the caster's species, and being on the
        // opposing team doesn't make it prey. Of the fish, the one at distance 4 beats the one at
        // 7.
        Add("TigerShark", x: 2);
        Add("Dory", x: 7);
        var nearest = Add("Dory", x: -4);
        var aim = reef.Server.Get(() =>
        {
            var sensor = shark.SceneObject.AddChild("Aim");
            sensor.Add(new SphereCollider { Radius = 7, IsTrigger = true });
            return sensor.Add(new AutoTarget { main = shark, type = ThingAction.Type.Bite });
        });
        // The colliders need some physics time to meet before the cast can find anything in the
        // sphere.
        reef.RunSeconds(0.2f);

        reef.Server.Do(() =>
        {
            shark.state = LivingEntity.State.SeekingFood;
            shark.Cast(ThingAction.Type.Bite, true);
        });
        reef.Network.RunFrames();

        Assert.Same(nearest, aim.closest);
        Assert.Same(nearest, shark.TargetToEat);

        LivingEntity Add(string species, float x) =>
            reef.AddDummy(species, NetworkRoomPlayer.BlueTeam, reef.At(x, 5, 0));
    }
}
