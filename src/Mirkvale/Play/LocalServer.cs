using Mirkvale.Content.Match;
using Mirkvale.Game.Lobby;
using Mirkvale.Hosting;

namespace Mirkvale.Play;

/// <summary>
/// One match server at a time in the player's own process. It starts and stops off the window's thread.
/// </summary>
/// <param name="settings">The registry, if any, and the secrets.</param>
internal sealed class LocalServer(MatchSettings settings, Action<LogLevel, string> log, bool verbose)
    : ILocalServer, IDisposable
{
    private Task _lastStart = Task.CompletedTask;
    private ServerHost? _host;

    public Task<int> Restart(LocalMatch match)
    {
        var started = _lastStart.ContinueWith(_ => Replace(match), TaskContinuationOptions.LongRunning);
        _lastStart = started;
        return started;
    }

    public void Dispose()
    {
        Task.WaitAny(_lastStart);
        _host?.Dispose();
    }

    private int Replace(LocalMatch match)
    {
        _host?.Dispose();
        var wanted = settings with
        {
            Map = match.Map,
            Mode = match.Mode,
            Difficulty = match.Difficulty,
            Heroes = match.Heroes,
        };
        _host = ServerHost.Start(wanted, log, verbose);
        return _host.Ended.IsCompleted ? throw new IOException("It could not reach its registry.") : _host.Port;
    }
}
