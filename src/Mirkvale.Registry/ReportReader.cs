/*
 * Decodes and checks the reports of match servers before they reach the list. Read bounds the
 * length of the text, unscrambles it, parses it as JSON, then demands an address and whatever else
 * the action needs, so ServerList.Report gets either a usable record or null. IsListable puts a
 * record that came without an action through the checks of a start.
 */
using System.Globalization;
using System.Text.Json;
using Mirkvale.Game.Match;

namespace Mirkvale.Registry;

/// <summary>Turns a report's form fields into its record, if they are in order.</summary>
internal static class ReportReader
{
    public const string Start = "start";
    public const string Update = "update";
    public const string Stop = "stop";

    private const int MaxPayloadLength = 2048;
    private const int MaxNameLength = 64;
    private const int MaxAddressLength = 253;

    public static MapServerData? Read(string? action, string? obData, string key)
    {
        if (obData is not { Length: <= MaxPayloadLength })
            return null;

        try
        {
            var report = RegistryJson.Read<MapServerData>(Scrambler.Unscramble(obData, key));
            return HasAddress(report) && Suits(action, report) ? report : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>Whether a start could have listed it as it is.</summary>
    public static bool IsListable(MapServerData server) => HasAddress(server) && Suits(Start, server);

    /// <summary>
    /// The port has to be bare digits from 1 to 65535: "0", "+80" and "65536" all fail, the last
    /// because it overflows a ushort.
    /// </summary>
    private static bool HasAddress(MapServerData report) =>
        IsText(report.mapIp, MaxAddressLength)
        && ushort.TryParse(report.mapPort, NumberStyles.None, CultureInfo.InvariantCulture, out var port)
        && port > 0;

    /// <summary>
    /// A stop falls to the last arm and needs only its address. A null or unknown action lands
    /// there too, and is false.
    /// </summary>
    private static bool Suits(string? action, MapServerData report) => action switch
    {
        Start => HasState(report)
            && report.mapPlayerMax > 0
            && IsText(report.mapName, MaxNameLength)
            && IsText(report.mapMode, MaxNameLength),
        Update => HasState(report),
        _ => action == Stop,
    };

    private static bool HasState(MapServerData report) =>
        report is { mapPlayer: >= 0, mapStatus: >= MapServerData.Waiting and <= MapServerData.Ended };

    private static bool IsText(string? text, int maxLength) =>
        text is { Length: > 0 } && text.Length <= maxLength && !text.Any(char.IsControl);
}
