/*
 * Tests two body parts that act without a command: a swordfish's bill, which wounds by ramming,
 * and a worm that stretches and retreats on a timer. The first needs a reef with a client and a
 * server-side target; the second needs only one peer, whose clock the test moves on in steps
 * chosen to catch the worm in mid-movement.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Tests.Game.BodyParts;

public sealed class BladeAndWormTests
{
    [Theory]
    [InlineData("TigerShark", 1, true)]
    [InlineData("TigerShark", 0, true)]
    [InlineData("Swordfish", 1, false)]
    public void ABillWoundsWhateverOfOtherSpeciesItRamsTeamMatesToo(string species, int team, bool wounds)
    {
        using var reef = new TestReef();
        var (client, swordfish) = reef.AddPlayer("Swordfish", team: 0, reef.At(0, 3, -3));
        var other = reef.AddDummy(species, team, reef.At(0, 3, 2));

        // Swimming alone has to close the gap of 5; no attack is cast.
        client.Do(() => swordfish.IsSwimming = true);
        reef.RunSeconds(2);

        Assert.Equal(wounds, other.Health < other.MaxHealth);
    }

    [Fact]
    public void AWormPokesOutAgainAndAgainUntilItIsDestroyed()
    {
        using var game = new TestPeer();
        new SceneObject("Dispatcher").Add<FrameDispatcher>();
        var skin = new SceneObject("Worm").Add<MeshRenderer>();
        var worm = skin.SceneObject.Add<WormTentacleScript>();

        game.RunSeconds(2.9f);
        Assert.Equal(0.9f, skin.Overrides.GetFloat(Shaders.Extension), 0.001f);
        game.RunSeconds(3.3f);
        Assert.Equal(0.1f, skin.Overrides.GetFloat(Shaders.Extension), 0.001f);
        // Between two appearances the component switches itself off, so Enabled tells whether the
        // worm is active.
        Assert.False(worm.Enabled);
        // The pause has no fixed length here, so the test looks once a second for up to 54
        // seconds.
        for (var second = 0; second < 54 && !worm.Enabled; second++)
            game.RunSeconds(1);
        Assert.True(worm.Enabled);

        worm.SceneObject.Destroy();
        game.RunSeconds(70);
        // The worm was destroyed while enabled, and a call still pending would have switched it
        // off within the 70 seconds.
        Assert.True(worm.Enabled, "Its pending calls still ran.");
    }
}
