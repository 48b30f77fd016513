using System.Diagnostics.CodeAnalysis;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Lobby;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>What stands between the speaker and the text of a chat message.</summary>
    public const string ChatSeparator = ":^c9999 ";

    /// <summary>Characters of a chat message, its speaker's name included, that the server relays.</summary>
    public const int MaxChatLength = 160;

    private const float TeamLockSeconds = 1;

    /// <summary>Long enough for the new team to have reached the clients.</summary>
    private const float TeamNewsDelay = 0.5f;

    private bool teamLK;

    [Command]
    public void CmdNewTeam()
    {
        if (Remote().Sent() || teamLK)
            return;

        teamLK = true;
        CallAfter(TeamLockSeconds, teamUnLK);
        var isBlue = Team == NetworkRoomPlayer.BlueTeam;
        netPlayer?.SetplayerTeam(isBlue ? NetworkRoomPlayer.RedTeam : NetworkRoomPlayer.BlueTeam);
        CallAfter(TeamNewsDelay, RpcTeamChanged);
    }

    [ClientCall]
    public void RpcTeamChanged()
    {
        if (!Remote().Sent())
            MobileCtrLib.Instance?.Transform.Root.SceneObject.GetInChildren<RoomUI>()?.UpdateRoom();
    }

    /// <summary>Moves a waiting creature to a start position.</summary>
    [Command]
    public void CmdCallNewGame()
    {
        if (Remote().Sent() || !IsHidden || TopRankInfo.Instance is { IsOver: true })
            return;

        var (position, rotation) = StartPose();
        Transform.SetPose(position, rotation);
    }

    [Command]
    public void CmdSendChatMessage(string s)
    {
        if (!Remote().Sent(s))
            RpcSayMessage(CapChat(s));
    }

    /// <summary>Cuts a message to <see cref="MaxChatLength"/> characters, never between the halves of a pair.</summary>
    [return: NotNullIfNotNull(nameof(s))]
    public static string? CapChat(string? s)
    {
        if (s is null || s.Length <= MaxChatLength)
            return s;

        var length = char.IsHighSurrogate(s[MaxChatLength - 1]) ? MaxChatLength - 1 : MaxChatLength;
        return s[..length];
    }

    [ClientCall]
    public void RpcSayMessage(string s)
    {
        if (Remote().Sent(s) || s?.Split(ChatSeparator) is not [_, var text, ..])
            return;

        var bubble = Resources.Require<Bubble>("Chat/Bubble").Instantiate(MouthPosition, Quaternion.Identity);
        bubble.Text = text;
        bubble.velocity = Forward * 5;
        bubble.Transform.LocalScale = Vector3.Zero;
    }

    private void teamUnLK() => teamLK = false;
}
