/*
 * Sets up a small networked match and offers shorthands for filling it and acting in it. The
 * constructor's callback runs in each new peer, defining the scene and the manager that names it.
 * Join, AddAI and AddDecoy spawn a creature and pass it to Enrol, which gives it a team, a name
 * and a status on the server. Actions run inside the right peer and then step the network, so
 * results have had frames to spread before a test looks. Disposal also fails the test if any peer
 * logged a warning.
 */
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Tests.Fixtures;

/// <summary>A match of <see cref="Dummies"/> in open water, with one flag for each team and a free one.</summary>
internal sealed class Pond : IDisposable
{
    public const int Red = NetworkRoomPlayer.RedTeam;
    public const int Blue = NetworkRoomPlayer.BlueTeam;

    private int _lastId;

    public TestNetwork Network { get; } = new(_ =>
    {
        Scene.Define("Pond", BuildScene);
        Dummies.Manager().MatchScene = "Pond";
    });

    public TestNode Server => Network.Server;

    public IEnumerable<TestNode> Nodes => Network.Clients.Prepend(Server);

    public TopRankInfo Match => Server.Get(() => TopRankInfo.Instance!);

    /// <summary>A point on the line that every new creature faces along.</summary>
    public static Vector3 At(float z) => new(0, Dummies.Depth, z);

    /// <summary>Returns the new client and the server's copy of its creature.</summary>
    public (TestNode Client, LivingEntity Creature) Join(int team, float z, bool enterPlay = true)
    {
        // The client's player is matched by network id to the server's copy, since Enrol must
        // change the server's.
        var client = Network.JoinAs("Fish", At(z));
        return (client, Enrol(Server.Find(client.Player)!, team, isAI: false, enterPlay));
    }

    /// <summary>
    /// The species must be the name of exactly one of the manager's spawn templates, or the lookup
    /// throws.
    /// </summary>
    public LivingEntity AddAI(int team, float z, string species = "Fish", bool enterPlay = true) =>
        Enrol(Network.Spawn(species, At(z)), team, isAI: true, enterPlay);

    /// <summary>A participant that neither thinks nor has a client.</summary>
    public LivingEntity AddDecoy(int team, float z, bool enterPlay = true) =>
        Enrol(Network.Spawn("Fish", At(z)), team, isAI: false, enterPlay);

    public Food AddFruit(float z) => Network.Spawn("Fruit", At(z)).Require<Food>();

    /// <summary>Acts on a client's own creature, and lets the consequences play out.</summary>
    public void Act(TestNode client, Action<LivingEntity> act, float seconds = 0.1f)
    {
        client.Do(() => act(client.Player.Require<LivingEntity>()));
        Network.RunSeconds(seconds);
    }

    /// <summary>Presses and releases the attack button.</summary>
    public void Attack(TestNode client, ThingAction.Type type = ThingAction.Type.Bite)
    {
        // The button is held for 0.5 s, which is 30 frames at 60 a second, then 12 frames follow
        // the release.
        Act(client, own => own.Cast(type, start: true), 0.5f);
        Act(client, own => own.Cast(type, start: false), 0.2f);
    }

    public void Hurt(LivingEntity victim, float damage, LivingEntity? attacker = null)
    {
        Server.Do(() => victim.TakeDamage(damage, attacker, LivingEntity.DamageType.Normal));
        Network.RunFrames(3);
    }

    /// <summary>
    /// A peer that lacks a copy makes CopyOf throw, so this also checks that the object has reached
    /// every peer.
    /// </summary>
    public void OnEveryCopy<T>(T original, Action<T> check) where T : Component =>
        Assert.All(Nodes, node => node.Do(() => check(node.CopyOf(original))));

    public void Dispose()
    {
        // The list is copied before disposal so that teardown cannot add to it, and asserted
        // after, so that a failure still releases the peers.
        var complaints = Network.Complaints.ToList();
        Network.Dispose();
        Assert.Empty(complaints);
    }

    private static void BuildScene()
    {
        var match = new SceneObject("Match");
        match.Add<NetObject>();
        match.Add<TopRankInfo>();
        match.Add<StatusEffectManager>();
        foreach (var owner in Enum.GetValues<TeamFlag.FlagState>())
        {
            // Positions follow the enum's values: 0 puts a flag at z = 100, and 1 at z = 200.
            var flag = new SceneObject($"{owner}") { Transform = { Position = At(100 * ((int)owner + 1)) } };
            flag.Add<NetObject>();
            flag.Add(new TeamFlag { ctrTeam = owner });
        }
    }

    private LivingEntity Enrol(NetObject spawned, int team, bool isAI, bool enterPlay)
    {
        var creature = spawned.Require<LivingEntity>();
        // Frames run before the server's changes and again after them, so the changes come as
        // updates to an object already spawned.
        Network.RunFrames(2);
        Server.Do(() =>
        {
            creature.netPlayer!.SetplayerTeam(team);
            creature.netPlayer.SetplayerName($"Player_{++_lastId}", "Fish");
            (creature.isAI, creature.playerStatus) = (isAI, enterPlay ? LivingEntity.InPlay : LivingEntity.Waiting);
        });
        Network.RunFrames(3);
        return creature;
    }
}
