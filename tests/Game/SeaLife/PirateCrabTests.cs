/*
 * Plays a PirateCrab on a networked client through its dealings with bottles, coins, a chest and
 * its sabre. The constructor starts a match without AI players and joins one player, and each test
 * then acts on that player's own creature through Client. Grab puts a trinket before the mouth and
 * performs whichever attack the crab currently has, so the same helper serves both claw and sabre.
 * Disposing the test ends the match.
 */
using Mirkvale.Content.Props;
using Mirkvale.Engine.Input;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class PirateCrabTests : IDisposable
{
    private readonly TestMatch _match = TestMatch.Start(aiPlayers: false);
    private readonly TestPlayer _player;
    private readonly PirateCrab _pirate;

    public PirateCrabTests()
    {
        _player = _match.Join("PirateCrab");
        _pirate = (PirateCrab)_player.Creature;
    }

    /// <summary>
    /// The crab belongs to this client, so input and state changes are made in its context, while
    /// damage is dealt on the server.
    /// </summary>
    private TestNode Client => _player.Client;

    public void Dispose() => _match.Dispose();

    [Fact]
    public void ItsClawTakesABottleWhichItDrinksAndThrowsAway()
    {
        _match.RunSeconds(4);
        var rum = Grab<Rum>("Rum");
        Assert.True(_pirate.IsDrinking);
        Assert.Same(_pirate.LeftHandHoldPoint, rum.Transform.Parent);
        var sober = _pirate.PassiveValue;

        // Drinking has to finish by itself within 3.2 seconds, and only then is the gain of 0.3 in
        // PassiveValue compared with the value read when drinking had begun.
        _match.RunUntil(() => !_pirate.IsDrinking, seconds: 3.2f);
        Assert.Equal(sober + 0.3f, _pirate.PassiveValue, 0.03f);
        _match.RunSeconds(14.5f);
        // The thrown bottle must still exist here, away from the crab's claw, and vanish only
        // within the following second.
        Assert.InRange(_pirate.DistanceTo(rum), 0.5f, 8);
        _match.RunUntil(() => rum.IsDestroyed, seconds: 1);
        Assert.Empty(_match.Network.Complaints);
    }

    [Fact]
    public void ItCarriesACoinToAChestWhereTheCoinOutlastsIt()
    {
        var chest = Client.Get(() => Scene.All<PirateChest>().First().Transform.Position);
        _player.MoveTo(chest + new Vector3(0, 1, -6));
        _match.RunSeconds(12);
        Assert.Equal((150, 50), Client.Get(() => (Rum.amount, PirateCoin.amount)));
        // The crab was placed 6 units short of the chest along Z, so facing it along positive Z
        // lets the W key alone carry it there.
        Client.Do(() => _pirate.TargetRotation = Quaternion.Identity);
        _match.RunSeconds(0.5f);

        var coin = Grab<PirateCoin>("Coin");
        _match.RunSeconds(3);
        Assert.Same(coin, _pirate.BittenInto);
        // The count is read before moving, so the test asks for exactly one more coin, whatever
        // the crab had already deposited.
        var hoard = Client.Get(() => _pirate.CoinsDeposited);
        Client.Do(() => Keyboard.Current.Feed(Key.W, isDown: true));
        _match.RunUntil(() => _pirate.BittenInto is null, seconds: 8);
        Assert.Equal(hoard + 1, Client.Get(() => _pirate.CoinsDeposited));

        _match.Server.Do(() => _player.OnServer.TakeDamage(200, null, LivingEntity.DamageType.Normal));
        _match.RunSeconds(1);
        // After the crab has taken 200 damage no bottles are counted, yet the coin count equals
        // the deposits, including the one just made.
        Assert.Equal((0, hoard + 1), Client.Get(() => (Rum.amount, PirateCoin.amount)));
        Assert.Empty(_match.Network.Complaints);
    }

    [Fact]
    public void ItsSabreKnocksABottleAwayInsteadOfTakingIt()
    {
        _match.RunSeconds(4);
        Client.Do(() => _pirate.HasSword = true);
        var rum = Grab<Rum>("Rum");

        Assert.False(_pirate.IsDrinking);
        Assert.NotSame(_pirate.LeftHandHoldPoint, rum.Transform.Parent);
        // The sabre must have registered a hit, which rules out the bottle staying free merely
        // because the swing missed.
        Assert.True(Client.Get(() => _pirate.Action is Swing { Damaged: true }));
    }

    [Theory]
    [InlineData(4, false, ThingAction.Type.Claw)]
    [InlineData(5, true, ThingAction.Type.Claw)]
    [InlineData(9, true, ThingAction.Type.Claw)]
    [InlineData(10, true, ThingAction.Type.Swing)]
    public void CoinsEarnAHatAndThenASabre(int coins, bool hasHat, ThingAction.Type attack)
    {
        // The cases stand on either side of each threshold: the hat appears at 5 coins, and the
        // sabre, together with the Swing attack, at 10.
        Client.Do(() => _pirate.CoinsDeposited = coins);

        Assert.Equal((hasHat, attack), (_pirate.Hat!.Active, _pirate.DamageAction));
        Assert.Equal(attack == ThingAction.Type.Swing, _pirate.Sabre!.Active);
    }

    [Fact]
    public void ASabreBlowDrivesBothApartAndTheRecoilCarriesTheBlow()
    {
        _match.RunSeconds(3);
        var bottle = Client.Get(() =>
            Trinkets.Named("Rum").Instantiate(_pirate.Position + _pirate.Forward * 2, Quaternion.Identity).Require<Rum>());
        _match.RunSeconds(0.1f);

        // Both velocities are read before and after the blow inside one call, so no simulation
        // step can add drag or gravity between them.
        var (pirate, struck, away, blown, recoiled) = Client.Get(() =>
        {
            var (before, other) = (_pirate.Body.Velocity, bottle.GetRigidbody!.Velocity);
            _pirate.AttemptToSwing(bottle);
            return (before, other, (bottle.Position - _pirate.Position).Normalized,
                bottle.GetRigidbody.Velocity, _pirate.Body.Velocity);
        });

        // Both factors lie between 0.5 and 1.5. A bottle with a tenth of the crab's mass gives a
        // kick of 0.6, while a crab at least as large as the bottle in Scale gives a shove of 1.5.
        var shove = Math.Clamp(_pirate.Scale / bottle.Scale, 0, 1) + 0.5f;
        var kick = Math.Clamp(bottle.GetRigidbody!.Mass / _pirate.Body.Mass, 0, 1) + 0.5f;
        Assert.True(Vector3.Distance(struck + (away + pirate) * shove, blown) < 0.01f, $"{blown}");
        // The recoil is computed from the bottle's new velocity, not its old one, so the bottle
        // has to be pushed before the crab.
        Assert.True(Vector3.Distance(pirate - (away + blown) * kick, recoiled) < 0.01f, $"{recoiled}");
    }

    /// <summary>
    /// Holds the attack for 0.5 seconds, then releases it and waits 0.2 more. The trinket is
    /// returned whether or not it was caught, so callers must check its parent or the crab's state
    /// themselves.
    /// </summary>
    private T Grab<T>(string name) where T : Trinket
    {
        var place = _pirate.MouthPosition + _pirate.Forward * 0.4f;
        var trinket = Client.Get(() => Trinkets.Named(name).Instantiate(place, Quaternion.Identity).Require<T>());
        Client.Do(() => _pirate.Cast(_pirate.DamageAction, start: true));
        _match.RunSeconds(0.5f);
        Client.Do(() => _pirate.Cast(_pirate.DamageAction, start: false));
        _match.RunSeconds(0.2f);
        return trinket;
    }
}
