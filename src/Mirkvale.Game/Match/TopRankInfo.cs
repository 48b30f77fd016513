using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>The state of a flag match, which the server keeps and every client follows.</summary>
public sealed partial class TopRankInfo : NetComponent
{
    public const int Draw = 2;

    private const int Tickets = 200;
    private const int FlagsToWin = 3;
    private const int CapturePenalty = 10;
    private const float PenaltyLockSeconds = 30;

    private readonly Synced<int> _allTotal;
    private readonly Synced<int> _redTotal;
    private readonly Synced<int> _blueTotal;
    private readonly Synced<int> _redFlagTmp;
    private readonly Synced<int> _blueFlagTmp;
    private readonly Synced<int> _newGameTime;
    private readonly Synced<bool> _isOver;
    private readonly Synced<int> _updateRoom;
    private readonly Synced<int> _winTeam;
    private bool redLock;
    private bool blueLock;

    public TopRankInfo()
    {
        _allTotal = Sync(Tickets);
        _redTotal = Sync(Tickets, RedTotalUpdate);
        _blueTotal = Sync(Tickets, BlueTotalUpdate);
        _redFlagTmp = Sync(0);
        _blueFlagTmp = Sync(0);
        _newGameTime = Sync(MatchSeconds, UpdateTime);
        _isOver = Sync(false, UpdateStatus);
        _updateRoom = Sync(1, UpdateRoomUI);
        _winTeam = Sync(NetworkRoomPlayer.NoTeam);
    }

    public static TopRankInfo? Instance => Scene.Single<TopRankInfo>();

    /// <summary>The tickets that each team starts with.</summary>
    public int AllTotal { get => _allTotal.Value; set => _allTotal.Value = value; }

    public int RedTotal { get => _redTotal.Value; set => _redTotal.Value = value; }

    public int BlueTotal { get => _blueTotal.Value; set => _blueTotal.Value = value; }

    /// <summary>The flags that red held at the last count.</summary>
    public int redFlagTmp { get => _redFlagTmp.Value; set => _redFlagTmp.Value = value; }

    public int blueFlagTmp { get => _blueFlagTmp.Value; set => _blueFlagTmp.Value = value; }

    /// <summary>Seconds left.</summary>
    public int NewGameTime { get => _newGameTime.Value; set => _newGameTime.Value = value; }

    public bool IsOver { get => _isOver.Value; set => _isOver.Value = value; }

    /// <summary>Toggled whenever the room changes.</summary>
    public int UpdateRoom { get => _updateRoom.Value; set => _updateRoom.Value = value; }

    /// <summary>A team, <see cref="Draw"/>, or -1 before the first count.</summary>
    public int WinTeam { get => _winTeam.Value; set => _winTeam.Value = value; }

    /// <summary>Red has captured a flag, which costs blue tickets unless it has just paid for another.</summary>
    public void RedCtr()
    {
        if (redLock)
            return;

        (redLock, BlueTotal) = (true, Math.Max(0, BlueTotal - CapturePenalty));
        CallAfter(PenaltyLockSeconds, UnLOCKRed);
    }

    public void BlueCtr()
    {
        if (blueLock)
            return;

        (blueLock, RedTotal) = (true, Math.Max(0, RedTotal - CapturePenalty));
        CallAfter(PenaltyLockSeconds, UnLOCKBlue);
    }

    public void UnLOCKRed() => redLock = false;

    public void UnLOCKBlue() => blueLock = false;

    /// <summary>Charges a team for a death, unless it has no tickets left.</summary>
    public void TakeTicket(int team)
    {
        var tickets = team switch
        {
            NetworkRoomPlayer.RedTeam => _redTotal,
            NetworkRoomPlayer.BlueTeam => _blueTotal,
            _ => null,
        };
        if (tickets is not { Value: > 0 })
            return;

        tickets.Value--;
        CheckWin();
    }

    /// <summary>Leaves one second on the clock when a team holds every flag or has no tickets.</summary>
    public void CheckWin()
    {
        if (!IsServer || IsOver)
            return;

        FlagWin();
        var isDecided = redFlagTmp == FlagsToWin || blueFlagTmp == FlagsToWin || RedTotal == 0 || BlueTotal == 0;
        if (isDecided && NewGameTime >= 4)
            NewGameTime = 1;
    }

    /// <summary>Counts the flags and names who leads: by flags first, then by tickets.</summary>
    public void FlagWin()
    {
        (redFlagTmp, blueFlagTmp) = (FlagsOf(TeamFlag.FlagState.Red), FlagsOf(TeamFlag.FlagState.Blue));
        WinTeam = (redFlagTmp, RedTotal).CompareTo((blueFlagTmp, BlueTotal)) switch
        {
            > 0 => NetworkRoomPlayer.RedTeam,
            < 0 => NetworkRoomPlayer.BlueTeam,
            _ => Draw,
        };
    }

    private static int FlagsOf(TeamFlag.FlagState owner) =>
        Scene.All<TeamFlag>().Count(flag => flag.isCanOccupy && flag.ctrTeam == owner);
}
