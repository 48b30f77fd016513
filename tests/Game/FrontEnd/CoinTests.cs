/*
 * Checks that coins stay within 0 and 1000 and are banked under the counter of the map being
 * played. Each test has its own TestPeer; the first loads a scene of the given name holding only a
 * purse.
 */
using Mirkvale.Engine.Storage;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Tests.Game.FrontEnd;

public sealed class CoinTests : IDisposable
{
    private static readonly string[] Counters =
        ["_riverCoins", "_swampCoins", "_coralReefCoins", "_prehistoricCoins", "_river2Coins", "_seamapCoins"];

    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    /// <summary>
    /// A scene without a counter still raises the amount to the limit, but banks nothing, and
    /// BankedOn answers null for it.
    /// </summary>
    [Theory]
    [InlineData("SeaMap", "_seamapCoins")]
    [InlineData("river map", "_riverCoins")]
    [InlineData("Lobby", null)]
    public void ACoinRewardIsBankedOnlyOnTheMapWhereItIsPaid(string scene, string? counter)
    {
        Scene.Define(scene, () => new SceneObject("Purse").Add<PlayerCurrency>());
        Scene.LoadNow(scene);
        PlayerCurrency.Amount = 998;
        PlayerCurrency.ShowMyData();

        Assert.Equal(1000, PlayerCurrency.Amount);
        // Every other counter must stay at 0, so a reward stored under two keys fails.
        Assert.All(Counters, key => Assert.Equal(key == counter ? 1000 : 0, Preferences.Current.GetInt(key)));
        Assert.Equal(counter is null ? null : 1000, PlayerCurrency.BankedOn(scene));
    }

    [Fact]
    public void EachMapsCounterIsKeptWithinTheLimits()
    {
        (PlayerCurrency.SeaMapCoins, PlayerCurrency.RiverCoins, PlayerCurrency.CoralReefCoins) = (1200, -3, 40);

        Assert.Equal(
            (1000, 0, 40),
            (PlayerCurrency.SeaMapCoins, PlayerCurrency.RiverCoins, PlayerCurrency.BankedOn("Alpha map")));
    }
}
