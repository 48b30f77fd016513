/*
 * Decides whether a connection may enter the match, with the server judging and the client acting
 * on the answer. The client sends one request carrying its credentials, hero and check value. On
 * the server, OnRequest has Judge turn it into a code, replies with that code, then either accepts
 * the connection or schedules its rejection. On the client, OnResponse accepts on 100 and
 * otherwise updates the screen and rejects.
 */
using System.Security.Cryptography;
using System.Text;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;
using Mirkvale.Net;

namespace Mirkvale.Game.Match;

/// <summary>The connection check. A probe asks whether the server admits players; a join also names a hero.</summary>
public sealed partial class BasicAuthenticator : NetAuthenticator
{
    public const byte ProbeAnswered = 88;
    public const byte Accepted = 100;
    public const byte MatchOver = 101;
    public const byte RoomFull = 102;
    public const byte UnknownHero = 103;
    public const byte WrongCredentials = 200;

    /// <summary>Long enough for a refusal to arrive before its connection closes.</summary>
    private const float DisconnectDelay = 1;

    /// <summary>
    /// Refused connections that wait out DisconnectDelay. OnRequest ignores further requests from
    /// them, so a refusal cannot be followed by another attempt on the same connection.
    /// </summary>
    private readonly HashSet<NetConnection> connectionsPendingDisconnect = [];

    /// <summary>What a join must present to this server.</summary>
    public string serverUsername { get; set; } = "";

    public string serverPassword { get; set; } = "";

    /// <summary>What this client presents.</summary>
    public string username { get; set; } = "";

    public string password { get; set; } = "";

    private CustomNetworkManager Manager => Require<CustomNetworkManager>();

    protected override void OnServerStarted() =>
        NetServer.Current.Handle<AuthRequestMessage>(OnRequest, beforeCheck: true);

    protected override void OnServerStopped() => NetServer.Current.StopHandling<AuthRequestMessage>();

    protected override void OnClientStarted()
    {
        NetClient.Current.Handle<AuthResponseMessage>(OnResponse, beforeCheck: true);
        NetClient.Current.Handle<MatchRules>(static rules => Gameplay.ServersRules = rules);
    }

    protected override void OnClientStopped()
    {
        NetClient.Current.StopHandling<AuthResponseMessage>();
        NetClient.Current.StopHandling<MatchRules>();
        // The rules belong to the server just left, so they must not outlast the connection.
        Gameplay.ServersRules = null;
    }

    /// <summary>
    /// GoHero and GoCheck are read here, so they must be set before the connection starts.
    /// </summary>
    protected override void OnClientAuthenticate() =>
        NetClient.Current.Send(new AuthRequestMessage(username, password, Manager.GoHero, Manager.GoCheck));

    /// <summary>Compares digests, so that the time taken tells neither the text nor its length.</summary>
    private static bool Matches(string? given, string expected) => CryptographicOperations.FixedTimeEquals(
        SHA256.HashData(Encoding.UTF8.GetBytes(given ?? "")), SHA256.HashData(Encoding.UTF8.GetBytes(expected)));

    private static void OnResponse(AuthResponseMessage response)
    {
        if (response.code == Accepted)
        {
            ClientAccept();
            return;
        }

        SysMsg.Instance?.ShowOrHideLoading(false);
        // A probe's answer is no error: it opens the map selection without a message, yet its
        // connection still ends below, so joining takes a new one.
        if (response.code == ProbeAnswered)
            GMain.Instance?.SelMap();
        else
            SysMsg.Instance?.BuildMsg(Explain(response));
        ClientReject();
    }

    private static string Explain(AuthResponseMessage refusal) => refusal.code switch
    {
        MatchOver => "游戏局内已结束，请等待下一轮开始或重新选择",
        RoomFull => "当前游戏局内已满员，请重新选择角色后重试",
        UnknownHero => "未获得该角色，请重新选择角色后重试",
        _ => $"Authentication Response: {refusal.message} 认证失败",
    };

    private void OnRequest(NetConnection connection, AuthRequestMessage request)
    {
        if (connection.IsAuthenticated || connectionsPendingDisconnect.Contains(connection))
            return;

        var code = Judge(request);
        connection.Send(new AuthResponseMessage(code, code == Accepted ? "Success" : ""));
        if (code == Accepted)
        {
            // Set before ServerAccept, because the manager's BuildSpawnObj reads this name to find
            // the accepted player's template.
            connection.AuthenticationData = request.authHero;
            connection.Send(new MatchRules(Gameplay.GM, Gameplay.Diff));
            ServerAccept(connection);
            return;
        }

        if (code != ProbeAnswered)
            connectionsPendingDisconnect.Add(connection);
        StartRoutine(DelayedDisconnect(connection));
    }

    /// <summary>
    /// The first failing test decides the code. A closing match or a full room is reported to
    /// probes and joins alike, while hero and credentials matter only to joins. For example, if
    /// IsOver is true but NewGameTime is still at least ClosingSeconds, a join gets 101, while a
    /// probe gets 88 if there is room. Without a TopRankInfo the match test is skipped.
    /// </summary>
    private byte Judge(AuthRequestMessage request)
    {
        var isProbe = request.authCheck == 0;
        if (TopRankInfo.Instance is { } match
            && (match.NewGameTime < TopRankInfo.ClosingSeconds || (match.IsOver && !isProbe)))
        {
            return MatchOver;
        }

        if (Manager.IsFull)
            return RoomFull;
        if (isProbe)
            return ProbeAnswered;
        if (!Manager.CheckHero(request.authHero))
            return UnknownHero;

        // Both are compared, whatever the first gives.
        var isKnown = Matches(request.authUsername, serverUsername) & Matches(request.authPassword, serverPassword);
        return isKnown ? Accepted : WrongCredentials;
    }

    private IEnumerator<Wait> DelayedDisconnect(NetConnection connection)
    {
        yield return Wait.Seconds(DisconnectDelay);
        ServerReject(connection);
        // The entry stays one frame beyond the rejection, so a request handled in between is still
        // ignored.
        yield return Wait.Frame;
        connectionsPendingDisconnect.Remove(connection);
    }
}
