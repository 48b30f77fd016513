/*
 * Shows each player's kills and deaths in two team columns, and takes the client out of a finished
 * match. EnableRankUI takes a snapshot of the scene's creatures whenever the panel is enabled, so
 * the scores stand still until it runs again. StartExit begins the countdown in GoMain, which
 * disconnects at its end. OnBackGame disconnects at once if the match is over, and otherwise only
 * hides the panel.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Lobby;

/// <summary>The score panel: a scoreboard during a match, and the ranking with the countdown home after it.</summary>
public sealed class RankInfo : Component
{
    public const int SecondsToExit = 30;

    private const int Medals = 3;

    /// <summary>
    /// Insertion order matters: the sort is stable, so players level on kills and deaths keep the
    /// order in which the scene listed them.
    /// </summary>
    private readonly OrderedDictionary<LivingEntity, PlayerRank> _playerRankData = [];
    /// <summary>
    /// Set by the first StartExit and not cleared, so a second call cannot run another countdown
    /// beside the first.
    /// </summary>
    private bool isStart;
    private Routine? _countdown;

    public required Transform redUserNode { get; init; }

    public required Transform blueUserNode { get; init; }

    /// <summary>The template of a row.</summary>
    public required UserRankInfoItem rankInfoObj { get; init; }

    /// <summary>The medals of the first three; any other number of them shows none.</summary>
    public List<Sprite> top3icon { get; init; } = [];

    public required Label backText { get; init; }

    public void EnableRankUI()
    {
        _playerRankData.Clear();
        Rows.Clear<UserRankInfoItem>(redUserNode);
        Rows.Clear<UserRankInfoItem>(blueUserNode);
        foreach (var creature in Scene.All<LivingEntity>())
        {
            // Creatures without a netPlayer get no row.
            if (creature.netPlayer is { } member)
            {
                _playerRankData[creature] = new PlayerRank(
                    member.playerName, creature.kills, creature.deaths, member.playerTeam, creature.IsLocalPlayer,
                    member.myimg);
            }
        }

        // Ranks run across both teams: scores of 5/2, 5/1 and 3/0 rank second, first and third. If
        // the 5/2 player is blue, the red column shows 1 and 3.
        foreach (var (index, entry) in GetTop1Players().Index())
            AddRow(entry, index + 1);
        backText.Text = "";
    }

    /// <summary>Most kills first, then fewest deaths.</summary>
    public List<PlayerRank> GetTop1Players() =>
        [.. _playerRankData.Values.OrderByDescending(entry => entry.kills).ThenBy(entry => entry.deaths)];

    public void StartExit()
    {
        if (isStart)
            return;

        isStart = true;
        _countdown = StartRoutine(GoMain());
    }

    public void OnBackGame()
    {
        if (TopRankInfo.Instance is { IsOver: true })
        {
            // Stopped first, or the countdown would go on and disconnect a second time.
            _countdown?.Stop();
            Disconnect();
        }
        else
        {
            SceneObject.Active = false;
        }
    }

    protected override void OnEnabled() => EnableRankUI();

    private static void Disconnect() => CustomNetworkManager.Instance?.StopClient();

    private void AddRow(PlayerRank entry, int rank)
    {
        var isBlue = entry.team == NetworkRoomPlayer.BlueTeam;
        var row = rankInfoObj.Instantiate(isBlue ? blueUserNode : redUserNode);
        if (entry.isMe)
            (row.playerName.Colour, row.pMask.Enabled) = (RoomUI.OwnNameColour, true);
        else if (MobileCtrLib.Instance is { } hud)
            row.playerName.Colour = isBlue ? hud.blueColor : hud.redColor;

        // Ranks start at 1 and the icons at 0, so rank 3 takes top3icon[2].
        if (top3icon.Count == Medals && rank <= Medals && row.top3Icon is { } medal)
            (medal.Sprite, medal.Enabled) = (top3icon[rank - 1], true);

        (row.playerNO.Text, row.playerName.Text) = ($"{rank}.", entry.playerName);
        (row.playerImg.Sprite, row.playerImg.Enabled) = (entry.playerIcon, entry.playerIcon is not null);
        row.playerK.ShowNumber(entry.kills);
        row.playerD.ShowNumber(entry.deaths);
    }

    private IEnumerator<Wait> GoMain()
    {
        // Counts from 30 down to 1 and then disconnects, so 0 is not shown.
        for (var left = SecondsToExit; left > 0; left--)
        {
            backText.Text = $"将在 {left} 秒后返回主页";
            yield return Wait.Seconds(1);
        }

        Disconnect();
    }

    public readonly record struct PlayerRank(
        string playerName, int kills, int deaths, int team, bool isMe, Sprite? playerIcon);
}
