using System.Diagnostics;
using System.Text.Json;
using Mirkvale.Play;

namespace Mirkvale.Tests.Play;

/// <summary>
/// The built program in its window, worked with real key and mouse events. Every step waits for the program's own
/// account of the screen, so a slow machine only makes it take longer.
/// </summary>
public sealed class PlayedGame : IDisposable
{
    private readonly RunningProgram _program;
    private readonly string _window;

    public PlayedGame(RunningProgram program)
    {
        _program = program;
        Await("a first screen", status => status.Buttons.Length > 0);
        _window = Xdotool("search", "--name", "^Mirkvale$").Split('\n', StringSplitOptions.RemoveEmptyEntries)[^1];
        Xdotool("windowfocus", _window);
    }

    public Status? Status => _program.Lines.LastOrDefault(line => line.Contains(Status.Prefix)) is { } line
        ? JsonSerializer.Deserialize<Status>(line.AsSpan(line.IndexOf('{')))
        : null;

    /// <summary>Finds a button by the end of its path.</summary>
    public static ButtonSpot? ButtonOf(Status status, string path) =>
        status.Buttons.FirstOrDefault(button => button.Path.EndsWith($"/{path}", StringComparison.Ordinal));

    /// <param name="meanwhile">Done again every few seconds, for what the game may have had to ignore.</param>
    public Status Await(string what, Func<Status, bool> condition, Action<Status>? meanwhile = null)
    {
        var (patience, retryInterval) = (TimeSpan.FromMinutes(2), TimeSpan.FromSeconds(4));
        var (clock, nextTry) = (Stopwatch.StartNew(), TimeSpan.Zero);
        for (; clock.Elapsed < patience && !_program.HasExited; Thread.Sleep(50))
        {
            if (Status is not { } status)
                continue;
            if (condition(status))
                return status;
            if (clock.Elapsed < nextTry)
                continue;

            meanwhile?.Invoke(status);
            nextTry = clock.Elapsed + retryInterval;
        }

        throw new TimeoutException($"Waited in vain for {what}:\n{string.Join('\n', _program.Lines.TakeLast(8))}");
    }

    public Status AwaitButton(string path) => Await(path, status => ButtonOf(status, path) is not null);

    public void Click(string path, string untilButton) => Click(path, status => ButtonOf(status, untilButton) is not null);

    /// <summary>Clicks a button as soon as it is in reach, and again while it stays there without the result.</summary>
    public Status Click(string path, Func<Status, bool> until)
    {
        AwaitButton(path);
        return Await($"the result of {path}", until, status =>
        {
            if (ButtonOf(status, path) is { } button)
                Xdotool("mousemove", "--window", _window, $"{button.X}", $"{button.Y}", "sleep", "0.2", "click", "1");
        });
    }

    public void Tap(string key) => Xdotool("key", key);

    public void HoldKey(string key, string what, Func<Status, bool> until) => Hold("key", key, what, until);

    public void HoldLeftButton(string what, Func<Status, bool> until) => Hold("mouse", "1", what, until);

    public void Dispose() => _program.Dispose();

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
