using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Lobby;

/// <summary>The online lobby. Picking a server probes it; picking a hero after that joins it.</summary>
public sealed partial class GMain : Component
{
    private const int Probe = 0;
    internal const int Join = 1;

    public static GMain? Instance => Scene.Single<GMain>();

    /// <summary>The template of the message layer.</summary>
    public SysMsg? SysUI { get; init; }

    /// <summary>The entry panel.</summary>
    public required SceneObject oneMain { get; init; }

    public required SceneObject ListMain { get; init; }

    public required SceneObject heroMain { get; init; }

    private static CustomNetworkManager Manager => CustomNetworkManager.Required;

    /// <summary>Leaves the entry panel for the list of servers.</summary>
    public void OnCloseMain()
    {
        OnHeroBack();
        _refreshing?.Stop();
        _refreshing = StartRoutine(RfData());
    }

    public void OnHeroBack()
    {
        ShowOnly(ListMain);
        GetNewList(silent: false);
    }

    /// <summary>Leaves the list for the entry panel, and stops asking for it.</summary>
    public void OnListBack()
    {
        ShowOnly(oneMain);
        _refreshing?.Stop();
    }

    /// <summary>Opens the hero panel, once a server has answered the probe.</summary>
    public void SelMap() => ShowOnly(heroMain);

    /// <summary>Asks a server whether it admits players.</summary>
    public void JEvent(string address, string port)
    {
        if (address == "" || port == "")
            return;

        Manager.Address = address;
        if (ushort.TryParse(port, out var number))
            Manager.Port = number;
        Connect(Probe);
    }

    /// <summary>Joins the server that was probed last.</summary>
    public void BindSelHero(string hero)
    {
        Manager.GoHero = hero;
        Connect(Join);
    }

    public void OnCK() => SysMsg.Instance?.ck += 1;

    protected override void OnFirstFrame()
    {
        ListHeroes(Manager.heroDefault, defaultNode);
        ListHeroes(Manager.heroUncommont, uncommontNode);
        if (SysMsg.Instance is null)
            SysUI?.Instantiate().SceneObject.IsPersistent = true;
        SysMsg.Instance?.ck = 0;
    }

    private static void Connect(int purpose)
    {
        Manager.GoCheck = purpose;
        SysMsg.Instance?.ShowOrHideLoading(true);
        Manager.StartClient();
    }

    private void ShowOnly(SceneObject panel) =>
        (oneMain.Active, ListMain.Active, heroMain.Active) = (panel == oneMain, panel == ListMain, panel == heroMain);
}
