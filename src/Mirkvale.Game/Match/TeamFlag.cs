using Mirkvale.Game.Lobby;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>A flag, with the points at which its owner's creatures enter play.</summary>
public sealed partial class TeamFlag : NetComponent
{
    private readonly Synced<FlagState> _ctrTeam;

    public TeamFlag() => _ctrTeam = Sync(FlagState.Free, OnTeamChanged);

    public enum FlagState
    {
        Red,
        Blue,
        Free,
    }

    /// <summary>Its button on the spawn panel, which enters itself here.</summary>
    public SpawnBtn? UIBtn { get => field.OrNull(); set; }

    /// <summary>The owner.</summary>
    public FlagState ctrTeam { get => _ctrTeam.Value; set => _ctrTeam.Value = value; }

    /// <summary>Whether it can be captured, and so counts towards a win.</summary>
    public bool isCanOccupy { get; set; } = true;

    public List<SpawnPoint> spawns { get; set; } = [];

    public int TeamToInt() => ctrTeam == FlagState.Free ? NetworkRoomPlayer.NoTeam : (int)ctrTeam;

    /// <summary>A spawn point at random, or the flag's own place when that one is missing.</summary>
    public Transform GetNewPoint() => (spawns.Count > 0 ? Rng.Pick(spawns).OrNull()?.Transform : null) ?? Transform;

    [ClientCall]
    public void RpcIsOK(NetObject? user)
    {
        if (!Remote().Sent(user) && user is { IsLocalPlayer: true })
            UIBtn?.ClearUIReShow();
    }
}

/// <summary>Marks the pose in which a creature enters play.</summary>
public sealed class SpawnPoint : Component;
