/*
 * Runs the contest for a flag as two server routines that share the head counts and newWinner. One
 * counts the living creatures in range and names the side that leads; the other reads this at
 * intervals and raises, lowers or halts the cloth. A change of leader restarts the second routine,
 * which also breaks off a capture in progress. Ownership changes only when the cloth reaches the
 * top, not here.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Match;

// The server counts who is at the flag, and decides which way it goes.
public sealed partial class TeamFlag
{
    private const float CountInterval = 0.4f;
    private const int MostDefenders = 3;
    private const int MostIntruders = 2;

    /// <summary>
    /// AI creatures of the owner's team, picked from the whole scene and not just from within
    /// range.
    /// </summary>
    private readonly List<LivingEntity> Attacks = [];
    /// <summary>
    /// Creatures in range that are not the owner's; the defenders' target comes from here.
    /// </summary>
    private readonly List<LivingEntity> dfs = [];
    private Routine? _countJob;
    private Routine? loopJob;
    /// <summary>
    /// Set once a halt has been announced, so that a lasting tie does not send it again at each
    /// decision.
    /// </summary>
    private bool isSendStop;

    /// <summary>The radius within which a creature counts.</summary>
    public float FindRange { get; set; } = 13;

    /// <summary>Seconds between two decisions.</summary>
    public float checkInterval { get; set; } = 0.5f;

    /// <summary>The red creatures that were in range at the last count.</summary>
    public int redNum { get; private set; }

    public int blueNum { get; private set; }

    /// <summary>The side that outnumbered the other at the last count.</summary>
    public FlagState newWinner { get; private set; } = FlagState.Free;

    private void StartContest()
    {
        // A reset comes through here again, and without this stop two counts would run side by
        // side.
        _countJob?.Stop();
        (redNum, blueNum, newWinner, isSendStop) = (0, 0, FlagState.Free, false);
        _countJob = StartRoutine(KeepCounting());
        RestartDecisions();
    }

    /// <summary>
    /// Begins the wait anew, so a new leader must hold its lead for a full checkInterval before the
    /// flag responds.
    /// </summary>
    private void RestartDecisions()
    {
        loopJob?.Stop();
        loopJob = StartRoutine(KeepDeciding());
    }

    private IEnumerator<Wait> KeepCounting()
    {
        while (true)
        {
            yield return Wait.Seconds(CountInterval);
            Count();
            // Three red against two blue gives Red; two against two gives Free, and so does an
            // empty field. The decision tells those last two apart by the counts.
            var winner = redNum > blueNum ? FlagState.Red : blueNum > redNum ? FlagState.Blue : FlagState.Free;
            if (winner != newWinner)
            {
                newWinner = winner;
                RestartDecisions();
            }

            if (Attacks.Count > 0 && dfs.Count > 0 && Rng.Integer(0, 10) >= 5)
                SendDefenders();
        }
    }

    private void Count()
    {
        (redNum, blueNum) = (0, 0);
        Attacks.Clear();
        dfs.Clear();
        foreach (var creature in Scene.All<LivingEntity>())
        {
            if (creature is not
                { Health: > 0, IsHidden: false, Team: NetworkRoomPlayer.RedTeam or NetworkRoomPlayer.BlueTeam })
            {
                continue;
            }

            // A free flag's team is -1, which matches no creature here, so it never gets
            // defenders.
            var isOwners = creature.Team == TeamToInt();
            if (isOwners && creature.isAI && Attacks.Count < MostDefenders)
                Attacks.Add(creature);
            if (Vector3.Distance(creature.Position, Transform.Position) >= FindRange)
                continue;

            // The filter above lets only red and blue through, so the other case must be blue.
            if (creature.Team == NetworkRoomPlayer.RedTeam)
                redNum++;
            else
                blueNum++;
            if (!isOwners && dfs.Count < MostIntruders)
                dfs.Add(creature);
        }
    }

    private void SendDefenders()
    {
        // Every defender gets the same target, the last intruder listed. The caller has checked
        // that the list is not empty.
        foreach (var defender in Attacks)
            defender.TargetToEat = dfs[^1];
    }

    private IEnumerator<Wait> KeepDeciding()
    {
        while (true)
        {
            yield return Wait.Seconds(checkInterval);
            // An equal, non-zero count freezes the cloth where it is, whereas an empty field lets
            // it drift.
            if (redNum == blueNum && redNum > 0)
            {
                Halt();
                continue;
            }

            isSendStop = false;
            if (newWinner == FlagState.Free)
            {
                DriftBack();
            }
            else if (MustLowerFirst(newWinner))
            {
                // If blue leads at a red flag, red's colours sink first, and blue's rise only
                // after the movement has set AtBottom.
                Lower(Rival(newWinner), toRiseAgain: true);
                while (currentFlagState != FlagAnimState.AtBottom)
                    yield return Wait.Frame;
                Raise(newWinner);
            }
            else if (MayRise(newWinner))
            {
                Raise(newWinner);
            }
        }
    }

    private void Halt()
    {
        StopMoving();
        // Sending the height makes clients stop at the server's position, whatever their own
        // animation had reached.
        if (!isSendStop)
            RpcEndRun(_height);
        isSendStop = true;
    }

    /// <summary>With nobody near, a free flag sinks and an owned one goes back up.</summary>
    private void DriftBack()
    {
        if (ctrTeam != FlagState.Free)
        {
            // A rise already under way is left alone; otherwise each decision would start and
            // announce it again.
            if (currentFlagState != AtTop(ctrTeam) && !(isRuning && currentFlagState == Rising(ctrTeam)))
                Raise(ctrTeam);
        }
        else if (currentFlagState != FlagAnimState.AtBottom && !(isRuning && IsLowering && !isDownAndUp))
        {
            Lower(MovingColours, toRiseAgain: false);
        }
    }

    private bool MustLowerFirst(FlagState team)
    {
        var rival = Rival(team);
        // A rival's colours at the top or rising are brought down, and a halted descent is
        // resumed. The last case is a team returning while its own colours sink on the rival's
        // flag: they go to the bottom before rising.
        return currentFlagState == AtTop(rival)
            || currentFlagState == Rising(rival)
            || (currentFlagState == Lowering(rival) && !isRuning)
            || (currentFlagState == Lowering(team) && ctrTeam == rival);
    }

    /// <summary>
    /// A movement runs its course, except that a team may catch its own colours sinking on a free flag.
    /// </summary>
    private bool MayRise(FlagState team) => isRuning
        ? ctrTeam == FlagState.Free && currentFlagState == Lowering(team)
        : currentFlagState != AtTop(team);
}
