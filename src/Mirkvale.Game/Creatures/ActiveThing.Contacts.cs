/*
 * Carries contacts between bodies over the network and turns them into bites, meals and punches.
 * An owner's report enters through CmdEvent, and the server hands it on to RpcEvent on the
 * clients. AIEvent skips that path and works directly on the server. Both RpcEvent and AIEvent end
 * in Touch, which picks the caster's attempt. In the networked methods, a true result from Sent
 * means that the call has gone to its remote side, so the local run stops there.
 */
using System.Runtime.CompilerServices;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class ActiveThing
{
    /// <summary>Adds a row to the kill feed.</summary>
    [ClientCall]
    public void SendLog(NetObject? attacker, NetObject? taker)
    {
        if (Remote().Sent(attacker, taker))
            return;

        if (attacker?.Get<NetworkRoomPlayer>() is { } killer && taker?.Get<NetworkRoomPlayer>() is { } victim)
            TopRankInfo.Instance?.BuildLog(killer.playerTeam, victim.playerTeam, killer.playerName, victim.playerName);
    }

    /// <summary>The owner reports that its attack touched a body. The server takes its word for it.</summary>
    [Command]
    public void CmdEvent(NetObject? caster, NetObject? target, ThingAction.Type type)
    {
        if (Remote().Sent(caster, target, type))
            return;

        // A report must name this very body as the caster, and is dropped without notice
        // otherwise, as it is while the body is hidden.
        if (caster == Identity && target is not null && !IsHidden)
            RpcEvent(caster, target, type);
    }

    [ClientCall]
    public void RpcEvent(NetObject? caster, NetObject? target, ThingAction.Type type)
    {
        if (Remote().Sent(caster, target, type))
            return;

        // Names are compared rather than references, so two objects that share a name do not
        // touch.
        if (caster?.Get<LivingEntity>() is { } creature && target?.Get<ActiveThing>() is { } thing
            && creature.SceneObject.Name != thing.SceneObject.Name)
        {
            Touch(creature, thing, type);
        }
    }

    /// <summary>Runs an AI creature's contact with another participant on the server's own copies.</summary>
    public void AIEvent(LivingEntity? caster, ActiveThing? target, ThingAction.Type type)
    {
        // The target needs a netPlayer, so a food is passed over here.
        if (RequireServer() && caster.Exists() && target.OrNull() is { netPlayer: { } victim } thing
            && victim.playerName != caster.netPlayer?.playerName)
        {
            Touch(caster, thing, type);
        }
    }

    /// <summary>Guards an operation that only a server may run, with a warning anywhere else.</summary>
    protected static bool RequireServer([CallerMemberName] string operation = "")
    {
        // The compiler fills in the caller's name, so a call from AIEvent warns "AIEvent needs an
        // active server."
        if (!CustomNetworkManager.IsServer)
            Log.Warning($"{operation} needs an active server.");
        return CustomNetworkManager.IsServer;
    }

    private static void Touch(LivingEntity caster, ActiveThing target, ThingAction.Type type)
    {
        if (target.IsHidden)
            return;

        switch (type)
        {
            case ThingAction.Type.Bite:
                caster.AttemptToBite(target);
                break;
            case ThingAction.Type.Eat:
                caster.AttemptToEat(target);
                break;
            case ThingAction.Type.Punch or ThingAction.Type.Swing:
                caster.AttemptToPunch(target);
                break;
        }
    }
}
