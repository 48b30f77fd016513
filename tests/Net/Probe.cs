/*
 * Records in Heard what reaches one copy of a networked object, so that tests can compare the
 * copies on different peers. A bite starts as CmdBite on a client, changes synced values on the
 * server, and comes back to clients through RpcSay and RpcSplash. SetUp has to run on a node
 * first, since it defines the scenes and the template that the tests load and spawn.
 */
using Mirkvale.Net;

namespace Mirkvale.Tests.Net;

/// <summary>A networked component with one of everything, which writes down what happens to it.</summary>
internal sealed class Probe : NetComponent
{
    public Probe()
    {
        // The order of these calls is the order on the wire: Status, made first, has mask bit 1,
        // and IsBot, made fourth, has bit 8.
        Status = Sync(1, (old, now) => Heard.Add($"status {old}>{now}"));
        Kills = Sync(0);
        Title = Sync<string?>(null);
        IsBot = Sync(false);
    }

    public Synced<int> Status { get; }

    public Synced<int> Kills { get; }

    public Synced<string?> Title { get; }

    public Synced<bool> IsBot { get; }

    public List<string> Heard { get; } = [];

    /// <summary>
    /// Differs from Kills when a value arrives late, so it tells whether the state was there before
    /// the first frame.
    /// </summary>
    public int KillsAtFirstFrame { get; private set; }

    /// <summary>
    /// Makes "Fish" spawnable, and defines a home with the manager and a map with two objects of its own.
    /// </summary>
    public static void SetUp(TestNode node)
    {
        var fish = Equip(SceneObject.Template("Fish"));
        Scene.Define("Home", () => new SceneObject("Network").Add(
            new NetManager { HomeScene = "Home", MatchScene = "Map", SpawnTemplates = { fish } }));
        Scene.Define("Map", () =>
        {
            Equip(new SceneObject("Weed"));
            Equip(new SceneObject("Flag"));
        });
        Scene.LoadNow("Home");
    }

    public static SceneObject Equip(SceneObject target)
    {
        target.Add<NetObject>();
        target.Add<NetTransform>();
        target.Add<Probe>();
        return target;
    }

    [Command]
    public void CmdBite(NetObject? victim, float damage, DayOfWeek day)
    {
        // True on the sending side, where the call has gone out and the body must not run as well.
        if (Remote().Sent(victim, damage, day))
            return;

        Kills.Value++;
        victim?.Require<Probe>().Status.Value = 0;
        victim?.Require<Probe>().RpcSay($"bitten for {damage} on {day}");
        RpcSplash();
    }

    [ClientCall]
    public void RpcSay(string text)
    {
        if (Remote().Sent(text))
            return;

        Heard.Add(text);
    }

    [ClientCall(IncludeOwner = false)]
    public void RpcSplash()
    {
        if (Remote().Sent())
            return;

        Heard.Add("splash");
    }

    protected override void OnFirstFrame() => KillsAtFirstFrame = Kills.Value;

    protected override void OnStartLocalPlayer() => Heard.Add("mine");

    protected override void OnStopClient() => Heard.Add("stop");
}
