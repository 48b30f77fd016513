using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>The peer's one network manager, in either role.</summary>
public sealed partial class CustomNetworkManager : NetManager
{
    public static CustomNetworkManager? Instance => Scene.Single<CustomNetworkManager>();

    /// <summary>For the rules that cannot run without the match's assets.</summary>
    public static CustomNetworkManager Required =>
        Instance ?? throw new InvalidOperationException("The scene has no network manager.");

    public static bool IsServer => NetServer.Current.IsActive;

    public static bool IsClient => NetClient.Current.IsActive;

    /// <summary>Gives the local player's name on the HUD the colour of a team.</summary>
    public static void SetLocalColor(int team)
    {
        if (MobileCtrLib.Instance is { PlayerName: { } label } hud)
            label.Colour = hud.TeamColour(team);
    }

    /// <summary>Destroys an object after some game seconds, on every client too when it is networked.</summary>
    public void OnWaitDestroy(SceneObject g, float seconds, bool networked) => StartRoutine(WGC(g, seconds, networked));

    protected override void OnCreated()
    {
        Peer.Current.Log.Enabled = false;
        base.OnCreated();
        NetworkCodecs.Register();
        RegisterMeat();
        skillDatabase.Initialize();
        InitThingAction();
    }

    protected override void OnClientError(string error) => SysMsg.Instance?.BuildMsg("网络错误E-10090,请检查网络稍后再试");

    protected override void OnClientDisconnected() => ShowLoading(false);

    private static IEnumerator<Wait> WGC(SceneObject doomed, float seconds, bool networked)
    {
        yield return Wait.Seconds(seconds);
        if (!doomed.Exists())
            yield break;

        if (networked)
            NetServer.Current.Destroy(doomed);
        else
            doomed.Destroy();
    }
}
