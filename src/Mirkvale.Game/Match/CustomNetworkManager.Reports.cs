using System.Globalization;
using System.Text.Json;
using Mirkvale.Engine.Web;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Match;

// What a server tells the registry. One that has been given no registry tells nobody.
public sealed partial class CustomNetworkManager
{
    private const string StartAction = "start";

    /// <summary>Characters of a registry's reply that the log keeps.</summary>
    private const int LoggedReplyLength = 500;

    /// <summary>The registry's reply to a start that its list has no room for.</summary>
    private const string FullCode = "full";

    /// <summary>This server's id in the registry.</summary>
    public int MapID { get; set; } = 1;

    /// <summary>The map's name in the list of servers.</summary>
    public string MapName { get; set; } = "海沟";

    /// <summary>The mode's name in the list of servers.</summary>
    public string GameMode { get; set; } = "团队夺旗";

    public string UpdateListApi => $"http://{MapListApi}/?";

    /// <summary>Whether the registry has answered the "start" report, whatever it said.</summary>
    public bool HasReachedRegistry { get; private set; }

    private bool Reports => IsServer && MapListApi != "";

    private MapServerData Whereabouts =>
        new() { mapSid = MapID, mapIp = Address, mapPort = Port.ToString(CultureInfo.InvariantCulture) };

    public string? ObString(string? text) => Scrambler.Scramble(text, skey);

    public string DeobString(string? text) => Scrambler.Unscramble(text, skey);

    public void OnStart() => Post(StartAction, logPrefix: "", Whereabouts with
    {
        mapName = MapName,
        mapMode = GameMode,
        mapPlayerMax = MaxPlayer,
        mapStatus = MapServerData.Waiting,
    });

    public void OnUpdate() => Post("update", "发送的请求：", Whereabouts with
    {
        mapPlayer = GetAllTotal(),
        mapStatus = TopRankInfo.Instance?.ListedStatus ?? MapServerData.Waiting,
    });

    public void OnStop() => Post("stop", logPrefix: null, Whereabouts);

    protected override void OnServerStarted() => OnStart();

    protected override void OnServerStopping()
    {
        OnStop();
        ShowLoading(false);
    }

    private static void ShowLoading(bool shown) => SysMsg.Instance?.ShowOrHideLoading(shown);

    private void Post(string action, string? logPrefix, MapServerData report)
    {
        if (!Reports)
            return;

        var json = RegistryJson.Write(report);
        if (logPrefix is not null)
            Log.Info(logPrefix + json);
        ShowLoading(true);
        var form = new OrderedDictionary<string, string> { ["action"] = action, ["obData"] = ObString(json)! };
        WebRequests.Current.Send(new WebRequest(UpdateListApi) { Form = form }, reply => Read(reply, action), this);
    }

    private void Read(WebReply reply, string action)
    {
        ShowLoading(false);
        if (!reply.Succeeded)
        {
            RunError("Request error: " + reply.Error, action);
            return;
        }

        Log.Info("返回的原始内容：" + InShort(reply.Text));
        try
        {
            RunSuccess(RegistryJson.Read<ApiData>(reply.Text), action);
        }
        catch (JsonException e)
        {
            RunError("JSON parse error: " + e.Message, action);
        }
    }

    /// <summary>Whatever answers may say anything at any length, and a registry's own answer is short.</summary>
    private static string InShort(string reply)
    {
        if (reply.Length <= LoggedReplyLength)
            return reply;

        var kept = char.IsHighSurrogate(reply[LoggedReplyLength - 1]) ? LoggedReplyLength - 1 : LoggedReplyLength;
        return $"{reply[..kept]}… ({reply.Length} characters)";
    }

    private void RunSuccess(ApiData reply, string action)
    {
        HasReachedRegistry |= action == StartAction;
        Log.Info((reply.code == ApiData.Success ? "上报成功" : "上报失败") + action);
        if (reply.code == ApiData.Success || action != StartAction)
            return;

        Log.Fault(reply.code == FullCode
            ? $"The registry at {MapListApi} does not list this server, since its list is full, "
                + "or holds all the servers that it takes from this machine's address."
            : $"The registry at {MapListApi} does not list this server. Do both have the same key?");
    }

    private void RunError(string error, string action)
    {
        Log.Info($"{action}上报错误:{error}");
        if (action != StartAction)
            return;

        Log.Info("中心服务器通讯失败，请检查后再试，游戏server未启动！");
        Log.Fault($"The server stops, since it cannot report to the registry at {MapListApi}. {error}");
        StopServer();
        Peer.Current.Quit(1);
    }
}
