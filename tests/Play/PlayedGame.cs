using System.Diagnostics;
using System.Text.Json;
using Mirkvale.Play;
using Mirkvale.Tests.Hosting;

namespace Mirkvale.Tests.Play;

/// <summary>
/// The built program in its window, worked with real key and mouse events. Every step waits for the program's own
/// account of the screen, so a slow machine only makes it take longer.
/// </summary>
internal sealed class PlayedGame : IDisposable
{
    private readonly RunningProgram _program;

    public PlayedGame(string arguments) =>
        _program = new RunningProgram($"{arguments} --verbose --language en", hasDisplay: true);

    public IEnumerable<string> Faults => _program.Log.Where(line => line.Contains("Exception"));

    private string Window => field ??= Xdotool("search", "--onlyvisible", "--name", "^Mirkvale$").Trim();

    private Status? Latest => _program.Log.LastOrDefault(line => line.StartsWith(Status.Prefix)) is { } line
        ? JsonSerializer.Deserialize<Status>(line.AsSpan(Status.Prefix.Length))
        : null;

    /// <summary>Whether a button whose path ends so is in reach.</summary>
    public static bool Offers(Status status, string path) => ButtonOf(status, path) is not null;

    /// <param name="meanwhile">Done again every few seconds, for what the game may have had to ignore.</param>
    public Status Await(string what, Func<Status, bool> condition, Action<Status>? meanwhile = null)
    {
        var (patience, retryInterval) = (TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(4));
        var (clock, nextTry) = (Stopwatch.StartNew(), TimeSpan.Zero);
        for (; clock.Elapsed < patience && !_program.HasExited; Thread.Sleep(50))
        {
            if (Latest is not { } status)
                continue;
            if (condition(status))
                return status;
            if (clock.Elapsed < nextTry)
                continue;

            meanwhile?.Invoke(status);
            nextTry = clock.Elapsed + retryInterval;
        }

        throw new TimeoutException($"Waited in vain for {what}:\n{Explain()}");
    }

    public Status AwaitButton(string path) => Await(path, status => Offers(status, path));

    public Status Click(string path, string untilButton) => Click(path, status => Offers(status, untilButton));

    /// <summary>Clicks a button as soon as it is in reach, and again while it stays there without the result.</summary>
    public Status Click(string path, Func<Status, bool> until)
    {
        AwaitButton(path);
        return Await($"the result of {path}", until, status =>
        {
            if (ButtonOf(status, path) is not { } button)
                return;

            // The window's library ignores a motion that ends on the very pixel where it last put the pointer
            // itself, as it does when the game frees the pointer, and so would miss a jump back to the button
            // clicked before swimming. A hand slides there; xdotool jumps, so it comes from the next pixel, which is
            // in the button too.
            var (x, y) = ($"{button.X}", $"{button.Y}");
            Xdotool("mousemove", "--window", Window, $"{button.X + 1}", y, "mousemove", "--window", Window, x, y,
                "sleep", "0.2", "click", "1");
        });
    }

    /// <summary>Taps a key, and again every few seconds, until a button is in reach.</summary>
    public Status Tap(string key, string untilButton) =>
        Await(untilButton, status => Offers(status, untilButton), _ => Xdotool("key", key));

    public void HoldKey(string key, string what, Func<Status, bool> until) => Hold("key", key, what, until);

    public void HoldLeftButton(string what, Func<Status, bool> until) => Hold("mouse", "1", what, until);

    public void Dispose() => _program.Dispose();

    /// <summary>The last lines and status, and where the whole log and a screenshot have been kept.</summary>
    private string Explain()
    {
        var log = _program.Log;
        var folder = Directory.CreateTempSubdirectory("mirkvale-window-").FullName;
        var (logPath, shotPath) = (Path.Combine(folder, "log.txt"), Path.Combine(folder, "screen.png"));
        File.WriteAllLines(logPath, log);
        var screenshot = $"(xwd -root -silent | xwdtopnm | pnmtopng) > '{shotPath}' 2> '{shotPath}.errors'";
        using (var shot = Process.Start("sh", ["-c", screenshot]))
            shot.WaitForExit();
        var status = log.LastOrDefault(line => line.StartsWith(Status.Prefix)) ?? "no status yet";
        var exit = _program.HasExited ? "It has ended.\n" : "";
        return $"{exit}{string.Join('\n', log.TakeLast(8))}\nLast {status}\nLog: {logPath}\nScreen: {shotPath}";
    }

    private static ButtonSpot? ButtonOf(Status status, string pathEnd) =>
        status.Buttons.FirstOrDefault(button => button.Path.EndsWith($"/{pathEnd}", StringComparison.Ordinal));

    private static string Xdotool(params string[] arguments)
    {
        using var tool = Process.Start(new ProcessStartInfo("xdotool", arguments) { RedirectStandardOutput = true })!;
        var output = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        return output;
    }

    private void Hold(string device, string button, string what, Func<Status, bool> until)
    {
        Xdotool($"{device}down", button);
        try
        {
            Await(what, until);
        }
        finally
        {
            Xdotool($"{device}up", button);
        }
    }
}
