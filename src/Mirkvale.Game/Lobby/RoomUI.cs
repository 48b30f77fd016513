using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Lobby;

/// <summary>The panels that lead into a match and out of it: the room, the choice of a flag, and the end.</summary>
public sealed partial class RoomUI : Component
{
    private const int FrameRate = 60;
    private const float LoadingSeconds = 1;
    private const float FirstListingDelay = 3;
    private const float RefreshDelay = 0.2f;
    private const float TeamLockSeconds = 1;

    private bool teamLK;

    public required SceneObject RoomNode { get; init; }

    public required SceneObject SpawnNode { get; init; }

    /// <summary>The banner at the end of a match.</summary>
    public SceneObject? GameEndUINode { get; set; }

    /// <summary>The result that follows the banner.</summary>
    public SceneObject? WinUINode { get; set; }

    /// <summary>The score panel, which carries the <see cref="RankInfo"/>.</summary>
    public SceneObject? OverUINode { get; set; }

    public required Label roomInfoText { get; init; }

    /// <summary>The room screen that belongs to the HUD.</summary>
    public static RoomUI? BesideHud => MobileCtrLib.Instance?.Transform.Parent?.SceneObject.GetInChildren<RoomUI>();

    internal static LivingEntity? LocalCreature => NetClient.Current.LocalPlayer.OrNull()?.Get<LivingEntity>();

    public void ShowRoomUI()
    {
        ShowPanels(room: true, spawn: false);
        UpdateText();
        CallAfter(FirstListingDelay, UpdateRoom);
    }

    public void RoomUpdate()
    {
        if (CustomNetworkManager.IsClient)
            CallAfter(RefreshDelay, UpdateRoom);
        else
            Log.Warning($"{nameof(RoomUpdate)} was called without an active client.");
    }

    public void OnJoin()
    {
        if (HasEnoughMembers(CustomNetworkManager.Required))
        {
            OnSawpn();
            return;
        }

        UpdateText();
        StartRoutine(TextEf());
    }

    /// <summary>Offers the flags.</summary>
    public void OnSawpn() => ShowPanels(room: false, spawn: true);

    /// <summary>Clears the screen for play.</summary>
    public void OnStart() => ShowPanels(room: false, spawn: false);

    public void OnScoreboard() => OverUINode?.Active = true;

    /// <summary>Makes way for the end of the match. A scoreboard left open would keep its old scores.</summary>
    public void ClosePanels()
    {
        OnStart();
        OverUINode?.Active = false;
    }

    public void OnExit() => CustomNetworkManager.Instance?.StopClient();

    public void OnChangeTeam()
    {
        if (teamLK)
        {
            MobileCtrLib.Instance?.AlertInfo("操作过于频繁");
            return;
        }

        SysMsg.Instance?.ShowOrHideLoading(true);
        teamLK = true;
        CallAfter(TeamLockSeconds, teamUnLK);
        LocalCreature?.CmdNewTeam();
    }

    protected override void OnCreated() => Display.Current.FrameRateCap = FrameRate;

    protected override void OnFirstFrame()
    {
        ShowRoomUI();
        CallAfter(LoadingSeconds, HideLoading);
    }

    internal static void HideLoading() => SysMsg.Instance?.ShowOrHideLoading(false);

    private void teamUnLK()
    {
        teamLK = false;
        HideLoading();
    }

    private void ShowPanels(bool room, bool spawn) => (RoomNode.Active, SpawnNode.Active) = (room, spawn);
}
