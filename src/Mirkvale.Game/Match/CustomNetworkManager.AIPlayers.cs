using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

// The AI players that fill a room, and the watchdog on the match's clock.
public sealed partial class CustomNetworkManager
{
    /// <summary>Above so many members, AI players make room.</summary>
    private const int Crowd = 16;

    /// <summary>No AI player is added in the first seconds of a match.</summary>
    private const int OpeningSeconds = 5;

    private const float EnrolDelay = 0.5f;
    private const float ReleaseInterval = 0.6f;
    private const float RemovalDelay = 1;
    private const float WatchdogDelay = 60;
    private const float WatchdogSample = 3;

    private Routine? _aiJob;
    private Routine? _aiBegin;
    private Routine? _afterJob;

    /// <summary>The AI players that wait, hidden, for the next match.</summary>
    public List<LivingEntity> WaitingLEs { get; } = [];

    /// <summary>
    /// Any hero but a meat, all equally likely. Only the drawn template is built; a meat is passed over for a draw
    /// among the others.
    /// </summary>
    public SceneObject? BuildAISpawnObj()
    {
        var heroes = Heroes.ToList();
        while (heroes.Count > 0)
        {
            var drawn = Rng.Integer(0, heroes.Count);
            if (heroes[drawn].heroObj is var template && CanPlayAs(template))
                return template;

            heroes.RemoveAt(drawn);
        }

        return null;
    }

    /// <summary>Starts the loop that keeps the room filled.</summary>
    public void SetAIJob() => Restart(ref _aiJob, AIJob());

    /// <summary>Lets the waiting AI players into play, one after the other.</summary>
    public void SetAIRun()
    {
        if (NetServer.RequireActive())
            Restart(ref _aiBegin, AIBegin());
    }

    public void RestAI() => WaitingLEs.Clear();

    /// <summary>Starts the watchdog, which begins a new match unless the clock runs again within a minute.</summary>
    public void AfterCheck()
    {
        if (NetServer.RequireActive())
            Restart(ref _afterJob, AfterJob());
    }

    private static bool TakesAIPlayers(TopRankInfo match) => match.isRuning
        ? match.NewGameTime is >= TopRankInfo.ClosingSeconds and < TopRankInfo.MatchSeconds - OpeningSeconds
        : match.NewGameTime == TopRankInfo.MatchSeconds;

    private static void Release(LivingEntity creature)
    {
        foreach (var flag in Scene.All<TeamFlag>())
        {
            if (flag.TeamToInt() != creature.Team)
                continue;

            var point = flag.GetNewPoint();
            creature.Get<NetTransform>()?.Teleport(point.Position, point.Rotation);
        }

        creature.playerStatus = LivingEntity.InPlay;
        (creature.View ??= creature.GetInChildren<ViewRadius>())?.Enabled = true;
    }

    private static IEnumerator<Wait> AfterJob()
    {
        yield return Wait.Seconds(WatchdogDelay);
        if (TopRankInfo.Instance is not { } match)
            yield break;

        var sample = match.NewGameTime;
        yield return Wait.Seconds(WatchdogSample);
        if (match.Exists() && match.NewGameTime >= sample)
            match.StartOver();
    }

    private void Restart(ref Routine? routine, IEnumerator<Wait> steps)
    {
        routine?.Stop();
        routine = StartRoutine(steps);
    }

    private IEnumerator<Wait> AIJob()
    {
        WaitingLEs.Clear();
        while (IsServer)
        {
            yield return Wait.Seconds(Rng.Integer(2, 6));
            if (!IsServer || TopRankInfo.Instance is not { } match || !TakesAIPlayers(match))
                continue;

            GetTeamTotal();
            var members = redNum + blueNum;
            if (members < match.JAINum && BuildAISpawnObj() is { } template)
            {
                var made = PlaceAtStart(template);
                NetServer.Current.Spawn(made);
                yield return Wait.Seconds(EnrolDelay);
                if (made.Exists() && IsServer)
                    EnrolAI(made.Require<LivingEntity>(), template.Name);
            }

            if (members > Crowd && Scene.All<LivingEntity>().FirstOrDefault(creature => creature.isAI) is { } spare)
                OnWaitDestroy(spare.SceneObject, RemovalDelay, networked: true);
        }
    }

    private void EnrolAI(LivingEntity creature, string hero)
    {
        Enrol(creature.Require<NetworkRoomPlayer>(), hero);
        creature.isAI = true;
        AnnounceMember();
        if (TopRankInfo.Instance is { isRuning: true, NewGameTime: > TopRankInfo.ClosingSeconds })
            Release(creature);
        else
            WaitingLEs.Add(creature);
    }

    private IEnumerator<Wait> AIBegin()
    {
        while (WaitingLEs is [var next, ..])
        {
            if (next.Exists())
                Release(next);
            WaitingLEs.RemoveAt(0);
            yield return Wait.Seconds(ReleaseInterval);
        }
    }
}
