using Mirkvale.Engine.Ui;
using Mirkvale.Game.Lobby;

namespace Mirkvale.Game.Match;

// What a client shows of the match. Every widget may be missing.
public sealed partial class TopRankInfo
{
    private const float ResultDelay = 5;
    private const float RankingDelay = 11;

    private RoomUI? roomUI;

    /// <summary>The bar of red's tickets.</summary>
    public Image? redTotalImage { get; set; }

    public Image? blueTotalImage { get; set; }

    public Label? redTotalText { get; set; }

    public Label? blueTotalText { get; set; }

    public Label? GameTimeText { get; set; }

    /// <summary>An object for each flag, named like it, that is shown while red holds that flag.</summary>
    public List<SceneObject> redSpawnPointUI { get; set; } = [];

    public List<SceneObject> blueSpawnPointUI { get; set; } = [];

    /// <summary>
    /// Shows or hides the entry of the flag <paramref name="p"/> in the list of team <paramref name="t"/>.
    /// </summary>
    public void SetPoint(string p, int t, bool show)
    {
        if (p == "" || t is not (NetworkRoomPlayer.RedTeam or NetworkRoomPlayer.BlueTeam))
            return;

        foreach (var entry in t == NetworkRoomPlayer.RedTeam ? redSpawnPointUI : blueSpawnPointUI)
        {
            if (entry.Exists() && entry.Name == p)
                entry.Active = show;
        }
    }

    /// <summary>Shows the tickets of team <paramref name="t"/>.</summary>
    public void SetTotal(int t)
    {
        if (t == NetworkRoomPlayer.RedTeam)
            ShowTickets(RedTotal, redTotalImage, redTotalText);
        else if (t == NetworkRoomPlayer.BlueTeam)
            ShowTickets(BlueTotal, blueTotalImage, blueTotalText);
    }

    /// <summary>Replaces the closing banner by the result.</summary>
    public void IsTeamWin()
    {
        if (roomUI.OrNull() is not { WinUINode: { } result })
            return;

        roomUI!.GameEndUINode?.Active = false;
        result.Active = true;
    }

    /// <summary>Replaces the result by the ranking, which counts down to the home screen.</summary>
    public void IsSocreUI()
    {
        if (roomUI.OrNull() is { OverUINode: { } ranking })
        {
            roomUI!.WinUINode?.Active = false;
            ranking.Active = true;
            if (ranking.Get<RankInfo>() is { } rankInfo)
            {
                rankInfo.StartExit();
                return;
            }
        }

        CallAfter(RankInfo.SecondsToExit, LeaveUnseen);
    }

    protected override void OnFirstFrame()
    {
        RestartKillFeed();
        SetTotal(NetworkRoomPlayer.RedTeam);
        SetTotal(NetworkRoomPlayer.BlueTeam);
        UpdateTime(NewGameTime, NewGameTime);
        CustomNetworkManager.Instance?.SetAIJob();
    }

    private static void UpdateRoomUI(int old, int now) => RoomUI.BesideHud?.RoomUpdate();

    private void RedTotalUpdate(int old, int now) => SetTotal(NetworkRoomPlayer.RedTeam);

    private void BlueTotalUpdate(int old, int now) => SetTotal(NetworkRoomPlayer.BlueTeam);

    private void UpdateTime(int old, int now) => GameTimeText?.Text = $"{now / 60:D2}:{now % 60:D2}";

    private void ShowTickets(int tickets, Image? bar, Label? number)
    {
        bar?.Fill = (float)tickets / AllTotal;
        number?.ShowNumber(tickets);
    }

    private void UpdateStatus(bool old, bool now)
    {
        if (!now)
        {
            RestartKillFeed();
            return;
        }

        _logJob?.Stop();
        roomUI = RoomUI.BesideHud;
        if (roomUI?.GameEndUINode is not { } banner)
        {
            CallAfter(RankingDelay + RankInfo.SecondsToExit, LeaveUnseen);
            return;
        }

        roomUI.ClosePanels();
        banner.Active = true;
        CallAfter(ResultDelay, IsTeamWin);
        CallAfter(RankingDelay, IsSocreUI);
    }

    /// <summary>Where no ranking counts down, the client still leaves when one would have sent it home.</summary>
    private static void LeaveUnseen() => CustomNetworkManager.Instance?.StopClient();
}
