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

        for (var second = 0; second < 20; second++)
        {
            reef.RunSeconds(1);
            Assert.DoesNotContain(rum, fish.ThingsInView);
            Assert.NotSame(rum, fish.TargetToEat);
        }

        Assert.Empty(reef.Network.Complaints);
    }
}
