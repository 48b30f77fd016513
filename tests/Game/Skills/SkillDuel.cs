/*
 * Sets up the two-player pond shared by the skill tests. The constructor joins Red and Blue,
 * installs content and the skill table on each node, and then gives both creatures known stats on
 * every copy. Tests cast through Send, let time pass with Run, and dispose the duel at the end.
 */
using Mirkvale.Content;
using Mirkvale.Content.Skills;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;

namespace Mirkvale.Tests.Game.Skills;

/// <summary>
/// Two players, five units apart, with 30 attack, 50 defence and a speed of 2. Red knows some skills.
/// </summary>
internal sealed class SkillDuel : IDisposable
{
    public SkillDuel(params string[] keys)
    {
        (RedClient, Red) = Pond.Join(Pond.Red, 0);
        (BlueClient, Blue) = Pond.Join(Pond.Blue, 5);
        // Each node keeps its own content and manager, so all need the skill table before any
        // skill is cast.
        foreach (var node in Pond.Nodes)
        {
            GameContent.Install(node.Peer);
            node.Do(() => CustomNetworkManager.Required.skillDatabase = SkillTable.Database);
        }

        Teach(Red, keys);
        Teach(Blue);
    }

    public Pond Pond { get; } = new();

    public TestNode RedClient { get; }

    public TestNode BlueClient { get; }

    public LivingEntity Red { get; }

    public LivingEntity Blue { get; }

    /// <summary>
    /// Sets the stats as well as the skills, so a call without keys still matters, as for Blue.
    /// True marks a skill as ready.
    /// </summary>
    public void Teach(LivingEntity creature, params string[] keys) => Pond.OnEveryCopy(creature, copy =>
    {
        (copy.DefenseStat, copy.DefenseStatBK, copy.mSpd, copy.mSpdBK) = (50, 50, 2, 2);
        foreach (var key in keys)
            copy.sklist[key] = true;
    });

    public SkillConfig Skill(string key) => Pond.Server.Get(() => SkillTable.Database.GetSkillByKey(key)!);

    /// <summary>Sends Red's command as it stands, past its client's own checks.</summary>
    public void Send(string key, LivingEntity taker, float seconds = 0.6f, LivingEntity? attacker = null)
    {
        // Identities are taken from Red's client's copies, because the command is issued there.
        // Passing an attacker lets a test name someone other than Red.
        var (from, to) = (RedClient.CopyOf(attacker ?? Red), RedClient.CopyOf(taker));
        Pond.Act(RedClient, own => own.CmdNewSkill(from.Identity, to.Identity, key), seconds);
    }

    public void Run(float seconds) => Pond.Network.RunSeconds(seconds);

    public void Dispose() => Pond.Dispose();
}
