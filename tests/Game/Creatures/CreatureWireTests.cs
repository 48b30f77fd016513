/*
 * Checks what a creature puts on the wire and what the server accepts from it. The tests cover
 * three stages: the bytes of a change, the state a client finds when it joins late, and the
 * commands a client sends. All of them use a Pond with one server, to which decoys and joining
 * clients are added.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Tests.Game.Creatures;

public sealed class CreatureWireTests : IDisposable
{
    private readonly Pond _pond = new();

    public void Dispose() => _pond.Dispose();

    [Fact]
    public void AChangeSendsItsMaskAndThenOnlyTheChangedFields()
    {
        var fish = _pond.AddDecoy(Pond.Red, z: 0);
        // Builds the expected bytes by hand, a mask and then the fields, and compares them with
        // what WriteChanges produces for the change. It must run inside the server's peer, which
        // stays entered until the method returns.
        void AssertSends(NetComponent component, Action change, uint mask, Action<NetWriter> fields)
        {
            using var onServer = _pond.Server.Peer.Enter();
            var (expected, actual) = (new NetWriter(), new NetWriter());
            expected.WriteVarUInt(mask);
            fields(expected);
            change();
            component.WriteChanges(actual);
            Assert.Equal(expected.Written.ToArray(), actual.Written.ToArray());
        }

        AssertSends(fish, () => fish.deaths = 3, mask: 4, wire => wire.Write(3));
        // Mask 9 is bits 1 and 8. The integer status is written before the flag although the flag
        // is assigned first, so fields follow the bit order. Bit 4 is absent, which shows that
        // writing the deaths cleared their mark.
        AssertSends(fish, () => (fish.isAI, fish.playerStatus) = (true, 1), mask: 9, wire =>
        {
            wire.Write(1);
            wire.Write(true);
        });
        AssertSends(fish.netPlayer!, () => fish.netPlayer!.SetplayerTeam(1), mask: 4, wire => wire.Write(1));
    }

    [Fact]
    public void ALateClientSeesWhoIsInPlayAndNamesThemAll()
    {
        var (playing, waiting) = (_pond.AddDecoy(Pond.Red, z: 5), _pond.AddDecoy(Pond.Red, z: 10, enterPlay: false));

        var (client, own) = _pond.Join(Pond.Blue, z: 0);

        Assert.Equal([false, true], new[] { playing, waiting }.Select(other => client.CopyOf(other).isKinematic));
        // The same player is named differently by viewpoint: S_ on the server, no prefix on its
        // own client and O_ on another's. The number follows the order of joining, with the decoys
        // as 1 and 2.
        Assert.Equal(
            ["S_Player_3", "Player_3", "O_Player_1"],
            new[] { own, client.CopyOf(own), client.CopyOf(playing) }.Select(copy => copy.SceneObject.Name));
    }

    [Fact]
    public void TheServerDropsCommandsThatMakeNoSense()
    {
        var (cheat, cheater) = _pond.Join(Pond.Red, z: 0);
        var (client, honest) = _pond.Join(Pond.Blue, z: 5);
        // Half health makes both kinds of false damage visible: an accepted -20 would heal to 70,
        // and an infinite amount would kill.
        _pond.Hurt(honest, 50);

        _pond.Act(cheat, own =>
        {
            var other = cheat.CopyOf(honest).Identity;
            own.CmdCast(ThingAction.Type.Harpoon, true);
            own.CmdCast((ThingAction.Type)77, true);
            own.CmdDamage(other, -20, LivingEntity.DamageType.Normal);
            own.CmdDamage(other, float.PositiveInfinity, LivingEntity.DamageType.Normal);
            own.CmdDealDamage(other, other, LivingEntity.DamageType.Normal);
            own.CmdEvent(other, own.Identity, ThingAction.Type.Bite);
            own.CmdSendChatMessage("no separator");
        });

        _pond.OnEveryCopy(honest, copy => Assert.Equal((50, 0), (copy.Health, copy.Bitten.Count)));
        Assert.Null(client.CopyOf(cheater).Action);
    }
}
