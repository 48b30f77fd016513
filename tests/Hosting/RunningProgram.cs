using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Mirkvale.Tests.Hosting;

/// <summary>The built program in a process of its own; without a display, unless it is asked for.</summary>
internal sealed class RunningProgram : IDisposable
{
    /// <summary>As short as a key may be.</summary>
    public const string Key = "a key for the tests, long enough to keep";
    public const string Username = "tester";
    public const string Password = "s3cret word";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process;
    private readonly ConcurrentQueue<string> _errors = [];

    public RunningProgram(string arguments, string password = Password, bool hasDisplay = false, string key = Key)
    {
        _process = Process.Start(new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "mirkvale"), arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = hasDisplay ? Environment.GetEnvironmentVariable("DISPLAY") : null,
                ["XDG_DATA_HOME"] = Path.Combine(AppContext.BaseDirectory, "no data"),
                ["MIRKVALE_KEY"] = key,
                ["MIRKVALE_USERNAME"] = Username,
                ["MIRKVALE_PASSWORD"] = password,
            },
        })!;
        _process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is { } text)
                _errors.Enqueue(text);
        };
        _process.BeginErrorReadLine();
    }

    /// <summary>What it has written to standard error so far.</summary>
    public string[] Log => [.. _errors];

    public bool HasExited => _process.HasExited;

    /// <summary>Waits for the line that says where it listens.</summary>
    public async Task<int> Port()
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience)
            ?? throw new InvalidOperationException($"The program ended: {(await End()).Errors}");
        return int.Parse(line.Split(':')[^1], CultureInfo.InvariantCulture);
    }

    public async Task<(int ExitCode, string Errors)> End()
    {
        await _process.WaitForExitAsync().WaitAsync(Patience);
        return (_process.ExitCode, string.Join('\n', Log));
    }

    public void Signal(string name)
    {
        using var kill = Process.Start("sh", ["-c", $"kill -{name} {_process.Id}"]);
        kill.WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
