/*
 * Looks up the current peer on each call and hands the text to its logger, which drops everything
 * but faults while both its switches are off.
 */
namespace Mirkvale.Engine;

/// <summary>Writes to the current peer's <see cref="Logger"/>.</summary>
public static class Log
{
    public static void Info(string text) => Peer.Current.Log.Write(LogLevel.Info, text);

    public static void Warning(string text) => Peer.Current.Log.Write(LogLevel.Warning, text);

    public static void Error(string text) => Peer.Current.Log.Write(LogLevel.Error, text);

    /// <inheritdoc cref="LogLevel.Fault"/>
    public static void Fault(string text) => Peer.Current.Log.Write(LogLevel.Fault, text);
}
