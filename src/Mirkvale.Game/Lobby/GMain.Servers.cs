/*
 * Fetches the list of servers over HTTP and shows one row for each. GetNewList starts a request
 * for the refresh button, on the return to the list, and at intervals from the RfData routine. Get
 * sends it, Read sorts the outcome into an error or a decoded reply, and GetSuccess rebuilds the
 * rows. A row's button hands the server's address and port to JEvent. The number in a failure
 * message tells the cause: 1 for the request, 0 for the JSON, 4 for an empty entry.
 */
using System.Text.Json;
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Web;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Lobby;

// The list of servers.
public sealed partial class GMain
{
    private const float RefreshInterval = 5;
    private const float RefreshLockSeconds = 3;

    /// <summary>
    /// As many servers as a registry lists. A longer answer is broken or hostile, and a row for each of its entries
    /// would stall the screen for minutes.
    /// </summary>
    private const int MaxRows = 256;

    /// <summary>
    /// True from an accepted press of the refresh button until UnLockNew runs 3 seconds later. Only
    /// OnNewList looks at it, so the timed refresh goes on regardless.
    /// </summary>
    private bool LOCKNEW;
    /// <summary>
    /// Kept so that OnListBack can end the refresh, and OnCloseMain can stop an earlier one before
    /// it starts the next.
    /// </summary>
    private Routine? _refreshing;

    /// <summary>Logs the list's replies and decoding errors.</summary>
    public bool DebugLogShow { get; set; }

    /// <summary>The template of a server's row.</summary>
    public required MapItem mapListItem { get; init; }

    public required Transform mapListNode { get; init; }

    public List<SpriteMapEntry> mapDataList { get; init; } = [];

    /// <summary>The icons of <see cref="mapDataList"/> by map name; of two entries the later counts.</summary>
    public Dictionary<string, Sprite?> MapData => field ??= mapDataList
        .Where(entry => entry.mapName != "")
        .GroupBy(entry => entry.mapName)
        .ToDictionary(entries => entries.Key, entries => entries.Last().mapIcon);

    public static string GetMapStatus(int status) => status switch
    {
        MapServerData.Waiting => "等待中...",
        MapServerData.Playing => "游戏中...",
        MapServerData.Ended => "已结束...",
        _ => "",
    };

    public static string? ObString(string? text) => Manager.ObString(text);

    public static string DeobString(string? text) => Manager.DeobString(text);

    /// <summary>The refresh button.</summary>
    public void OnNewList()
    {
        if (LOCKNEW)
        {
            Tell("操作过于频繁，请稍后再试");
            return;
        }

        LOCKNEW = true;
        CallAfter(RefreshLockSeconds, UnLockNew);
        GetNewList(silent: false);
    }

    /// <param name="silent">Without the overlay, and without a word about an empty list.</param>
    public void GetNewList(bool silent)
    {
        if (!silent)
            SysMsg.Instance?.ShowOrHideLoading(true);
        Get(Manager.GetListApi, reply => GetSuccess(reply, silent), GetError);
    }

    private static void Tell(string message) => SysMsg.Instance?.BuildMsg(message);

    private static void TellListFailure(int number) => Tell($"获取游戏列表失败，网络错误E-{number}，请检查网络后稍后再试...");

    private static void GetError(string error)
    {
        RoomUI.HideLoading();
        Log.Info(error);
    }

    private void UnLockNew() => LOCKNEW = false;

    private IEnumerator<Wait> RfData()
    {
        while (true)
        {
            // The wait comes first because OnCloseMain has just asked for the list itself, through
            // OnHeroBack.
            yield return Wait.Seconds(RefreshInterval);
            GetNewList(silent: true);
        }
    }

    private void Get(string address, Action<ApiData> onSuccess, Action<string> onError) =>
        WebRequests.Current.Send(new WebRequest(address), reply => Read(reply, onSuccess, onError), owner: this);

    private void Read(WebReply reply, Action<ApiData> onSuccess, Action<string> onError)
    {
        if (!reply.Succeeded)
        {
            Log.Info("get请求，已返回错误:" + reply.Error);
            TellListFailure(1);
            onError("Request error: " + reply.Error);
            return;
        }

        LogIfWanted("get请求，已返回数据:" + reply.Text);
        try
        {
            // The callback runs inside the try as well, but only a JsonException is caught;
            // anything else it throws goes on to the caller.
            onSuccess(RegistryJson.Read<ApiData>(reply.Text));
        }
        catch (JsonException e)
        {
            LogIfWanted("get请求，已捕获到错误:" + e.Message);
            TellListFailure(0);
            onError("JSON parse error: " + e.Message);
        }
    }

    private void LogIfWanted(string line)
    {
        if (DebugLogShow)
            Log.Info(line);
    }

    private void GetSuccess(ApiData reply, bool silent)
    {
        RoomUI.HideLoading();
        // The old rows go before the reply is examined, so an empty list leaves none on screen. A
        // failed request does not get here and leaves the old rows standing.
        Rows.Clear<MapItem>(mapListNode);
        if (reply.mapObData is not { Count: > 0 } servers)
        {
            if (!silent)
                Tell("游戏列表为空，请稍后再试...");
        }
        else if (!TryListServers(servers) && !silent)
        {
            TellListFailure(4);
        }
    }

    /// <summary>
    /// Stops at the first null entry and returns false, but keeps the rows made so far: with the
    /// second of three entries null, one row stays.
    /// </summary>
    private bool TryListServers(IEnumerable<MapServerData?> servers)
    {
        foreach (var server in servers.Take(MaxRows))
        {
            if (server is null)
            {
                Log.Error("The list of servers holds an empty entry.");
                return false;
            }

            var row = mapListItem.Instantiate(mapListNode);
            (row.MapName.Text, row.MapMode.Text) = (server.mapName ?? "", server.mapMode ?? "");
            row.MapPlayers.Text = $"{server.mapPlayer} / {server.mapPlayerMax}";
            row.MapStatus.Text = GetMapStatus(server.mapStatus);
            // Decoded only on a press; JEvent ignores the press if either text comes out empty.
            row.JBtn.Clicked += () => JEvent(DeobString(server.mapIp), DeobString(server.mapPort));
        }

        return true;
    }
}

public sealed record SpriteMapEntry(string mapName, Sprite? mapIcon);
