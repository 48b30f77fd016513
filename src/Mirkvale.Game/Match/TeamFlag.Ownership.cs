using Mirkvale.Engine.Rendering;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

// How a flag starts out, and how it shows whose it is.
public sealed partial class TeamFlag
{
    /// <summary>Its entries in the match's lists of held flags have the same name.</summary>
    public string flageName { get; set; } = "";

    /// <summary>The parent of its spawn points.</summary>
    public Transform? spawnNode { get; set; }

    /// <summary>The part whose material takes the colour.</summary>
    public MeshRenderer? flagColorNode { get; set; }

    public Colour redColor { get; set; } = new(1, 0, 0);

    public Colour blueColor { get; set; } = new(0, 0, 1);

    public Colour freeColor { get; set; } = Colour.White;

    /// <summary>Whose colours the cloth shows: the owner's, or those of a team that has begun to raise it.</summary>
    public FlagState ShownTeam { get; private set; } = FlagState.Free;

    public Colour FlownColour => ShownTeam switch
    {
        FlagState.Red => redColor,
        FlagState.Blue => blueColor,
        _ => freeColor,
    };

    public void InitFlag()
    {
        // A client's flag was placed when it arrived, and may have been set moving since.
        if (!IsClient)
            ShowAtRest();
        if (IsServer && isCanOccupy)
            StartContest();
        if (spawnNode.Exists())
            spawns = spawnNode.SceneObject.GetAllInChildren<SpawnPoint>();
    }

    /// <summary>Frees the flag for the next match.</summary>
    public void RestTheFlag()
    {
        if (!NetServer.RequireActive())
            return;

        ctrTeam = FlagState.Free;
        InitFlag();
        RpcEndRun(_height);
        RpcSetPendding(NetworkRoomPlayer.NoTeam);
    }

    public void UpdateFlagColor(FlagState team)
    {
        ShownTeam = team;
        flagColorNode?.OwnMaterial?.Colour = FlownColour;
        UIBtn?.UpdateColor();
    }

    protected override void OnFirstFrame() => InitFlag();

    protected override void OnStartClient() => ShowAtRest();

    private void ShowAtRest()
    {
        var isFree = ctrTeam == FlagState.Free;
        StopMoving();
        currentFlagState = isFree ? FlagAnimState.AtBottom : AtTop(ctrTeam);
        PlaceCloth(isFree ? -downOffset : 0);
        OnTeamChanged(ctrTeam, ctrTeam);
    }

    private void OnTeamChanged(FlagState old, FlagState now)
    {
        UpdateFlagColor(now);
        TopRankInfo.Instance?.SetPoint(flageName, NetworkRoomPlayer.RedTeam, now == FlagState.Red);
        TopRankInfo.Instance?.SetPoint(flageName, NetworkRoomPlayer.BlueTeam, now == FlagState.Blue);
    }

    private void ColourByTeam(int team)
    {
        if (team is >= NetworkRoomPlayer.NoTeam and <= NetworkRoomPlayer.BlueTeam)
            UpdateFlagColor(team == NetworkRoomPlayer.NoTeam ? FlagState.Free : (FlagState)team);
    }
}
