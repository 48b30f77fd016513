using Mirkvale.Game.Creatures;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

// The server's side of a room: who is in it, and what becomes of a connection that has passed the check.
public sealed partial class CustomNetworkManager
{
    private const float ArrivalDelay = 0.1f;
    private const float RoomNewsDelay = 1;
    private const int FirstUserId = 100_000;
    private const int UserIdLimit = 999_999;

    private readonly HashSet<int> userIDsPool = [];

    /// <summary>The creatures of the blue side at the last count.</summary>
    public int blueNum { get; private set; }

    public int redNum { get; private set; }

    /// <summary>A running total: every count adds the players that it sees.</summary>
    public int realNum { get; private set; }

    public bool IsFull => GetAllTotal() >= MaxPlayer;

    /// <summary>
    /// The creatures that players and AI players may be. Their templates are made only as they are asked for, and a
    /// hero's key is its template's name, so a search by name builds no other.
    /// </summary>
    private IEnumerable<HeroConfigEntry> Heroes => heroDefault.Concat(heroUncommont);

    /// <summary>The room's members, players and AI players alike.</summary>
    public static int GetAllTotal() => Scene.All<NetworkRoomPlayer>().Count;

    /// <summary>Makes every client refresh its room panel.</summary>
    public static void SendUpdateRoom()
    {
        if (NetServer.RequireActive() && TopRankInfo.Instance is { } match)
            match.UpdateRoom = match.UpdateRoom == 1 ? 0 : 1;
    }

    public void GetTeamTotal()
    {
        (redNum, blueNum) = (0, 0);
        foreach (var creature in Scene.All<LivingEntity>())
        {
            redNum += creature.Team == NetworkRoomPlayer.RedTeam ? 1 : 0;
            blueNum += creature.Team == NetworkRoomPlayer.BlueTeam ? 1 : 0;
            realNum += creature.isAI ? 0 : 1;
        }
    }

    public bool CheckHero(string? name) => NetServer.RequireActive() && HeroNamed(name) is not null;

    /// <summary>The template of the hero that the connection check accepted.</summary>
    public SceneObject? BuildSpawnObj(NetConnection connection) => HeroNamed(connection.AuthenticationData?.ToString());

    /// <summary>An id that no other member has had, until they have all been used.</summary>
    public int GetUserID()
    {
        if (!NetServer.RequireActive())
            return 0;

        if (userIDsPool.Count == UserIdLimit - FirstUserId)
            userIDsPool.Clear();
        while (true)
        {
            var id = Rng.Integer(FirstUserId, UserIdLimit);
            if (userIDsPool.Add(id))
                return id;
        }
    }

    protected override void OnConnectionAccepted(NetConnection connection)
    {
        if (IsFull)
        {
            connection.Disconnect();
            return;
        }

        foreach (var flag in Scene.All<TeamFlag>())
            flag.RepeatMovement();
        StartRoutine(OnAutoNewRoom(connection));
    }

    protected override void OnConnectionClosed(NetConnection connection) => OnUpdate();

    private SceneObject PlaceAtStart(SceneObject template) => NextStartPosition() is { } start
        ? template.Instantiate(start.Position, start.Rotation)
        : template.Instantiate(Vector3.Up * 200, Quaternion.Identity);

    /// <summary>A meat is spawnable too, but nobody plays one.</summary>
    private static bool CanPlayAs(SceneObject template) => template.Exists() && template.Tag != Tags.Meat;

    private SceneObject? HeroNamed(string? name) => Heroes.Where(hero => hero.key == name)
        .Select(hero => hero.heroObj).FirstOrDefault(template => CanPlayAs(template) && template.Name == name);

    private IEnumerator<Wait> OnAutoNewRoom(NetConnection connection)
    {
        yield return Wait.Seconds(ArrivalDelay);
        if (!connection.IsConnected || BuildSpawnObj(connection) is not { } template)
            yield break;

        if (IsFull)
        {
            Log.Info("服务器因满员生成用户实例失败，已断开连接");
            connection.Disconnect();
            yield break;
        }

        NetServer.Current.SpawnPlayer(connection, PlaceAtStart(template));
        if (connection.Player?.Get<NetworkRoomPlayer>() is not { } member)
        {
            Log.Error("未能从连接实例获取用户信息" + connection.Id);
            connection.Disconnect();
            yield break;
        }

        // The newcomer still counts as red here, so level teams send it to blue.
        GetTeamTotal();
        Enrol(member, hero: "");
        AnnounceMember();
        StartFirstMatch();
    }

    private void Enrol(NetworkRoomPlayer member, string hero)
    {
        member.SetplayerTeam(blueNum < redNum ? NetworkRoomPlayer.BlueTeam : NetworkRoomPlayer.RedTeam);
        member.SetplayerId(GetUserID());
        member.SetplayerName($"Player_{member.playerId}", hero);
    }

    private void AnnounceMember()
    {
        CallAfter(RoomNewsDelay, SendUpdateRoom);
        OnUpdate();
    }

    private void StartFirstMatch()
    {
        if (TopRankInfo.Instance is not { isRuning: false, isRested: false } match)
            return;

        GetTeamTotal();
        if (realNum > 1)
            match.InitStart();
    }
}
