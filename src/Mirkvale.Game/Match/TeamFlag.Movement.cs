using Mirkvale.Net;

namespace Mirkvale.Game.Match;

// The cloth's way up and down the pole, which the server announces and every client plays.
public sealed partial class TeamFlag
{
    private const int Downwards = 1;
    private const int Upwards = 2;
    private const float ShortestTravelSeconds = 0.05f;

    /// <summary>0 at the top, and minus <see cref="downOffset"/> at the bottom.</summary>
    private float _height;

    /// <summary>The lowering under way was begun so that another team's colours can rise.</summary>
    private bool isDownAndUp;

    private Routine? moveFlagRoutine;

    public enum FlagAnimState
    {
        AtBottom,
        RisingRed,
        LoweringRed,
        RisingBlue,
        LoweringBlue,
        AtTopRed,
        AtTopBlue,
    }

    /// <summary>The cloth, whose local position is the origin at the top.</summary>
    public Transform? flagNode { get; set; }

    /// <summary>The height of the full travel.</summary>
    public float downOffset { get; set; } = 1.2f;

    /// <summary>Seconds for the full travel.</summary>
    public float runTime { get; set; } = 10;

    /// <summary>Known to the server alone.</summary>
    public FlagAnimState currentFlagState { get; private set; }

    /// <summary>Whether the cloth moves.</summary>
    public bool isRuning => moveFlagRoutine is { IsRunning: true };

    /// <summary>How far up the cloth is, from 0 to 1.</summary>
    public float Raised => Scalar.Clamp01(1 + _height / downOffset);

    private bool IsLowering => currentFlagState is FlagAnimState.LoweringRed or FlagAnimState.LoweringBlue;

    private FlagState MovingColours =>
        currentFlagState is FlagAnimState.RisingRed or FlagAnimState.LoweringRed ? FlagState.Red : FlagState.Blue;

    /// <summary>
    /// Moves the cloth from the height <paramref name="d"/>; a rise takes the colour of team <paramref name="t"/>.
    /// </summary>
    [ClientCall]
    public void RpcRunAnim(int r, float d, int t)
    {
        if (Remote().Sent(r, d, t) || r is not (Downwards or Upwards))
            return;

        PlaceCloth(d);
        StartMoving(r);
        if (r == Upwards)
            ColourByTeam(t);
    }

    [ClientCall]
    public void RpcSetPendding(int t)
    {
        if (!Remote().Sent(t))
            ColourByTeam(t);
    }

    [ClientCall]
    public void RpcEndRun(float d)
    {
        if (Remote().Sent(d))
            return;

        StopMoving();
        PlaceCloth(d);
    }

    /// <summary>Announces a cloth between top and bottom once more, since a newcomer is told only the owner.</summary>
    internal void RepeatMovement()
    {
        if (currentFlagState is FlagAnimState.AtTopRed or FlagAnimState.AtTopBlue or FlagAnimState.AtBottom)
            return;

        if (isRuning)
            RpcRunAnim(IsLowering ? Downwards : Upwards, _height, (int)MovingColours);
        else
            RpcEndRun(_height);
        RpcSetPendding((int)MovingColours);
    }

    private static FlagState Rival(FlagState team) => team == FlagState.Red ? FlagState.Blue : FlagState.Red;

    private static FlagAnimState Rising(FlagState team) =>
        team == FlagState.Red ? FlagAnimState.RisingRed : FlagAnimState.RisingBlue;

    private static FlagAnimState Lowering(FlagState team) =>
        team == FlagState.Red ? FlagAnimState.LoweringRed : FlagAnimState.LoweringBlue;

    private static FlagAnimState AtTop(FlagState team) =>
        team == FlagState.Red ? FlagAnimState.AtTopRed : FlagAnimState.AtTopBlue;

    private void Raise(FlagState team)
    {
        currentFlagState = Rising(team);
        RpcRunAnim(Upwards, _height, (int)team);
        StartMoving(Upwards);
    }

    private void Lower(FlagState colours, bool toRiseAgain)
    {
        (currentFlagState, isDownAndUp) = (Lowering(colours), toRiseAgain);
        RpcRunAnim(Downwards, _height, toRiseAgain ? (int)colours : NetworkRoomPlayer.NoTeam);
        StartMoving(Downwards);
    }

    private void PlaceCloth(float height)
    {
        _height = height;
        flagNode?.LocalPosition = new Vector3(0, height, 0);
    }

    private void StopMoving() => moveFlagRoutine?.Stop();

    private void StartMoving(int direction)
    {
        StopMoving();
        moveFlagRoutine = StartRoutine(MoveFlag(direction));
    }

    private IEnumerator<Wait> MoveFlag(int direction)
    {
        var (start, end) = (Scalar.Clamp(_height, -downOffset, downOffset), direction == Upwards ? 0 : -downOffset);
        var duration = MathF.Max(runTime * MathF.Abs(end - start) / downOffset, ShortestTravelSeconds);
        for (var elapsed = 0f; elapsed < duration; elapsed += Time.Delta)
        {
            PlaceCloth(float.Lerp(start, end, elapsed / duration));
            yield return Wait.Frame;
        }

        PlaceCloth(end);
        if (IsServer && direction == Upwards)
            ReachTop(MovingColours);
        else if (IsServer)
            ReachBottom();
    }

    private void ReachBottom()
    {
        currentFlagState = FlagAnimState.AtBottom;
        if (ctrTeam == FlagState.Free)
            RpcSetPendding(NetworkRoomPlayer.NoTeam);
    }

    private void ReachTop(FlagState team)
    {
        currentFlagState = AtTop(team);
        if (ctrTeam == team)
        {
            RpcSetPendding((int)team);
            return;
        }

        ctrTeam = team;
        if (TopRankInfo.Instance is not { } match)
            return;

        if (team == FlagState.Red)
            match.RedCtr();
        else
            match.BlueCtr();
        match.CheckWin();
    }
}
