/*
 * Brings the state that status effects set on the server to the clients. Each call acts on the
 * creature of taker, which need not be the one it is called on, and ClientCopyOf makes it do
 * nothing on the server. Values are absolute, not changes, so repeating a call leaves the same
 * value.
 */
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

// What the server's status effects do to the clients' copies. The dealer may have left, and is not needed.
public partial class LivingEntity
{
    [ClientCall]
    public void RpcIsStun(NetObject? dealer, NetObject? taker, int s)
    {
        if (Remote().Sent(dealer, taker, s) || ClientCopyOf(taker) is not { } creature)
            return;

        // 1 is on, any other number off. The setter goes through Restrain, which also freezes or
        // frees the body; ShowRestraints follows because it reads the new flag.
        creature.Stunned = s == 1;
        creature.ShowRestraints();
    }

    [ClientCall]
    public void RpcIsPalsy(NetObject? dealer, NetObject? taker, int s)
    {
        if (Remote().Sent(dealer, taker, s) || ClientCopyOf(taker) is not { } creature)
            return;

        creature.Palsyed = s == 1;
        creature.ShowRestraints();
    }

    [ClientCall]
    public void RpcIsPalsyDe(NetObject? dealer, NetObject? taker, int s)
    {
        if (!Remote().Sent(dealer, taker, s))
            ClientCopyOf(taker)?.DePalsyed = s;
    }

    [ClientCall]
    public void RpcIsDamageST(NetObject? dealer, NetObject? taker, float damageST)
    {
        if (!Remote().Sent(dealer, taker, damageST))
            ClientCopyOf(taker)?.DamageStat = damageST;
    }

    [ClientCall]
    public void RpcIsDefenseST(NetObject? dealer, NetObject? taker, float defenseST)
    {
        if (!Remote().Sent(dealer, taker, defenseST))
            ClientCopyOf(taker)?.DefenseStat = defenseST;
    }

    [ClientCall]
    public void RpcIsSpd(NetObject? dealer, NetObject? taker, float newTime, float spd)
    {
        // mSpd is the floor of CurrentSpeed, so a value above the current speed takes hold at
        // once.
        if (!Remote().Sent(dealer, taker, newTime, spd))
            ClientCopyOf(taker)?.mSpd = spd;
    }

    /// <summary>Null on the server, which has made the change already.</summary>
    private LivingEntity? ClientCopyOf(NetObject? identity) => IsServer ? null : identity?.Get<LivingEntity>();
}
