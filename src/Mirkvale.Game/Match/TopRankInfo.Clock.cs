using Mirkvale.Game.Creatures;
using Mirkvale.Game.Lobby;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

// The server's round of match, rest and reset.
public sealed partial class TopRankInfo
{
    public const int MatchSeconds = 600;

    /// <summary>With less than this on the clock, nobody joins any more.</summary>
    public const int ClosingSeconds = 30;

    private const float RestSeconds = 40;
    private const float RestartSeconds = 3;
    private const int FewestMembers = 6;

    private bool isSend;
    private Routine? _gameTimeJob;
    private Routine? _restJob;

    /// <summary>The head count up to which AI players fill the room.</summary>
    public int JAINum { get; set; } = 10;

    /// <summary>From the start of a match to its reset.</summary>
    public bool isRuning { get; private set; }

    /// <summary>From the first reset on.</summary>
    public bool isRested { get; private set; }

    /// <summary>What the registry is told.</summary>
    public int ListedStatus => NewGameTime switch
    {
        > ClosingSeconds and < MatchSeconds => MapServerData.Playing,
        >= ClosingSeconds when !IsOver => MapServerData.Waiting,
        _ => isRested ? MapServerData.Waiting : MapServerData.Ended,
    };

    private static CustomNetworkManager Manager => CustomNetworkManager.Required;

    /// <summary>Starts a match, unless one is running.</summary>
    public void InitStart()
    {
        if (!IsServer || isRuning)
            return;

        (isRuning, isSend, IsOver, NewGameTime) = (true, false, false, MatchSeconds);
        JAINum = Rng.Integer(FewestMembers, 16);
        _gameTimeJob = StartRoutine(GameTimeJob());
        Manager.OnUpdate();
        Manager.SetAIRun();
    }

    /// <summary>Starts the rest that follows a match.</summary>
    public void RestJobRun()
    {
        if (!NetServer.RequireActive())
            return;

        ResetAfter(RestSeconds);
        Manager.RestAI();
        Manager.AfterCheck();
    }

    /// <summary>Frees the flags, clears the creatures and their meat away, and puts every value back.</summary>
    public void RestNewGame()
    {
        if (!IsServer || isRested)
            return;

        isRested = true;
        Log.Info("当前游戏已结束，玩家已全部退出了，开始重启新一轮game");
        Transform.Root.SceneObject.GetInChildren<RoomUI>()?.roomInfoText.Text = "开始重启新一轮game";
        foreach (var flag in Scene.All<TeamFlag>().Where(flag => flag.isCanOccupy))
            flag.RestTheFlag();
        foreach (var spawned in Scene.All<NetObject>().Select(identity => identity.SceneObject))
        {
            if (spawned.Tag == Tags.Meat || spawned.Layer == Layers.Creatures)
                NetServer.Current.Destroy(spawned);
        }

        _gameTimeJob?.Stop();
        AllTotal = RedTotal = BlueTotal = Tickets;
        (WinTeam, NewGameTime, redFlagTmp, blueFlagTmp) = (NetworkRoomPlayer.NoTeam, MatchSeconds, 0, 0);
        (JAINum, isRuning) = (Rng.Integer(FewestMembers, 15), false);
        Manager.OnUpdate();
    }

    /// <summary>Resets without a rest, and starts the next match shortly after.</summary>
    internal void StartOver() => ResetAfter(0);

    private void ResetAfter(float seconds)
    {
        _restJob?.Stop();
        _restJob = StartRoutine(RestJob(seconds));
    }

    private IEnumerator<Wait> GameTimeJob()
    {
        while (NewGameTime > 0)
        {
            yield return Wait.Seconds(1);
            NewGameTime--;

            // A full clock is reported as "waiting", and a registry lets such a server stay silent for ever.
            if (NewGameTime == MatchSeconds - 1 && !isRested)
                Manager.OnUpdate();
            if (NewGameTime >= ClosingSeconds || isSend)
                continue;

            isSend = true;
            Manager.OnUpdate();
        }

        if (IsOver)
            yield break;

        FlagWin();
        IsOver = true;
        RestJobRun();
    }

    private IEnumerator<Wait> RestJob(float rest)
    {
        yield return Wait.Seconds(rest);
        isRested = false;
        RestNewGame();
        yield return Wait.Seconds(RestartSeconds);
        InitStart();
    }
}
