/*
 * Writes the room's status line and lists its members by team, from the NetworkRoomPlayer
 * components in the scene. UpdateRoom refreshes the line through UpdateText and then has ListTeam
 * rebuild both lists, where AddRow fills in each name and icon. TextEf pulses the line when OnJoin
 * finds too few members.
 */
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Lobby;

// The status line and the two lists of members.
public sealed partial class RoomUI
{
    public const float StatusFontSize = 44;

    private const float PulsedFontSize = 48;
    private const float HalfPulseSeconds = 0.5f;

    /// <summary>The colour of the local player's name in a list.</summary>
    public static Colour OwnNameColour => new(0, 1, 0);

    public required Transform RedUserNode { get; init; }

    public required Transform BlueUserNode { get; init; }

    /// <summary>The template of a member's row.</summary>
    public required UserInfoItem PlayerInfoItem { get; init; }

    private static int MemberCount => Scene.All<NetworkRoomPlayer>().Count;

    public void UpdateText()
    {
        if (CustomNetworkManager.Instance is not { } manager)
            return;

        roomInfoText.Text = HasEnoughMembers(manager)
            ? $"点击加入开始游戏...当前 {MemberCount} / {manager.MaxPlayer}"
            : $"开始游戏需要至少 {manager.MinPlayer} 名玩家，当前 {MemberCount} / {manager.MaxPlayer}";
    }

    public void UpdateRoom()
    {
        // Without members the method leaves the line and both lists as they were.
        if (MemberCount == 0)
            return;

        UpdateText();
        ListTeam(NetworkRoomPlayer.RedTeam, RedUserNode);
        ListTeam(NetworkRoomPlayer.BlueTeam, BlueUserNode);
    }

    /// <summary>
    /// OnJoin uses the same test, so the status line and the join button go by one rule.
    /// </summary>
    private static bool HasEnoughMembers(CustomNetworkManager manager) => MemberCount >= manager.MinPlayer;

    /// <summary>
    /// Also stores the icon in the member's myimg, from which the score panel takes its picture.
    /// Without a chosen hero or an image for it, nothing changes.
    /// </summary>
    private static void ShowIcon(NetworkRoomPlayer member, UserInfoItem row)
    {
        if (member.selHero == "" || CustomNetworkManager.Instance?.GetUserImg(member.selHero) is not { } icon)
            return;

        (member.myimg, row.playerImg.Sprite, row.playerImg.Enabled) = (icon, icon, true);
        if (member.IsLocalPlayer)
            MobileCtrLib.Instance?.PlayerIcon?.Sprite = icon;
    }

    private void ListTeam(int team, Transform list)
    {
        Rows.Clear<UserInfoItem>(list);
        foreach (var member in Scene.All<NetworkRoomPlayer>())
        {
            // A member whose playerId is not above zero gets no row, though MemberCount includes
            // it.
            if (member.playerId > 0 && member.playerTeam == team)
                AddRow(member, list);
        }
    }

    private void AddRow(NetworkRoomPlayer member, Transform list)
    {
        var row = PlayerInfoItem.Instantiate(list);
        row.playerName.Text = member.playerName;
        if (member.IsLocalPlayer)
            (row.playerName.Colour, row.pMask.Enabled) = (OwnNameColour, true);
        ShowIcon(member, row);
    }

    private IEnumerator<Wait> TextEf()
    {
        (roomInfoText.FontSize, roomInfoText.Colour) = (StatusFontSize, new Colour(1, 0, 0));
        // The size moves one point a frame and is clamped: from 44 it reaches 48 in four frames,
        // holds there for the rest of the half second, then shrinks back the same way.
        foreach (var step in new[] { 1, -1 })
        {
            for (var elapsed = 0f; elapsed < HalfPulseSeconds; elapsed += Time.Delta)
            {
                roomInfoText.FontSize = Math.Clamp(roomInfoText.FontSize + step, StatusFontSize, PulsedFontSize);
                yield return Wait.Frame;
            }
        }

        (roomInfoText.FontSize, roomInfoText.Colour) = (StatusFontSize, Colour.White);
    }
}
