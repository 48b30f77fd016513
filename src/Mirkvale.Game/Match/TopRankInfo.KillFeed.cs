using Mirkvale.Engine.Ui;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Match;

// A client's list of the latest kills.
public sealed partial class TopRankInfo
{
    private const int MostKillRows = 5;
    private const float KillRowSeconds = 5;

    private Routine? _logJob;

    /// <summary>The parent of the rows.</summary>
    public Transform? killNode { get; set; }

    /// <summary>The template of a row, which carries a <see cref="KillLogItem"/>.</summary>
    public SceneObject? KillLogObj { get; set; }

    /// <summary>The kills that wait to be shown.</summary>
    public List<KillLogMsg> killmsgs { get; } = [];

    public void BuildLog(int kt, int dt, string k, string d)
    {
        if (k != "" && d != "")
            killmsgs.Add(new KillLogMsg(k, kt, d, dt));
    }

    private static void ShowName(Label label, string name, int team)
    {
        label.Text = name;
        if (MobileCtrLib.Instance is { } hud)
            label.Colour = team == NetworkRoomPlayer.BlueTeam ? hud.blueColor : hud.redColor;
    }

    private void RestartKillFeed()
    {
        _logJob?.Stop();
        _logJob = StartRoutine(logJob());
    }

    private IEnumerator<Wait> logJob()
    {
        while (true)
        {
            yield return Wait.Seconds(1);
            if (killmsgs is not [.., var newest] || killNode is null || KillLogObj is null
                || killNode.SceneObject.GetAllInChildren<KillLogItem>(includeInactive: true).Count >= MostKillRows)
            {
                continue;
            }

            var row = KillLogObj.Instantiate(killNode).Require<KillLogItem>();
            ShowName(row.attacker, newest.k, newest.kteam);
            ShowName(row.takeer, newest.d, newest.dteam);
            row.SceneObject.Destroy(KillRowSeconds);
            killmsgs.RemoveAt(killmsgs.Count - 1);
        }
    }
}

/// <summary>A killer's name and team, and its victim's.</summary>
public sealed record KillLogMsg(string k, int kteam, string d, int dteam);
