/*
 * Checks in a TestReef that trinkets stay out of the way: AI creatures do not treat a bottle as
 * food, and a sunken coin comes to rest for good.
 */
using Mirkvale.Content.Props;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class TrinketTests
{
    [Fact]
    public void AHungryAICreatureNeitherSeesNorHuntsABottleBesideIt()
    {
        using var reef = new TestReef();
        var fish = reef.AddAI("Goldfish", team: 0, reef.At(0, 1, 0));
        reef.RunSeconds(9);
        var rum = reef.Server.Get(
            () => Trinkets.Named("Rum").Instantiate(reef.At(0, 1, 2), Quaternion.Identity).Require<Rum>());

        // Sight and target are sampled each second, because a single look at the end could miss a
        // bottle that was noticed and then dropped.
        for (var second = 0; second < 20; second++)
        {
            reef.RunSeconds(1);
            Assert.DoesNotContain(rum, fish.ThingsInView);
            Assert.NotSame(rum, fish.TargetToEat);
        }

        Assert.Empty(reef.Network.Complaints);
    }

    [Fact]
    public void ACoinThatHasSunkToTheFloorFallsAsleep()
    {
        using var reef = new TestReef();
        var coin = reef.Server.Get(
            () => Trinkets.Named("Coin").Instantiate(reef.At(0, 1, 0), Quaternion.Identity).Require<PirateCoin>());

        reef.RunSeconds(10);
        Assert.True(reef.Server.Get(() => coin.Position.Y) < reef.At(0, 1, 0).Y);

        // Its own sink, pressing it into the floor, must not wake it again.
        for (var check = 0; check < 8; check++)
        {
            // Eight looks a quarter of a second apart cover two seconds, so a coin that keeps
            // waking is likely to be caught.
            reef.RunSeconds(0.25f);
            Assert.True(reef.Server.Get(() => coin.GetRigidbody!.IsSleeping));
        }
    }
}
