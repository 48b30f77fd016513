using System.Diagnostics;
using System.Globalization;

namespace Mirkvale.Tests.Registry;

/// <summary>The built program's registry in a process of its own, with <see cref="Wire.Key"/>.</summary>
/// <param name="dataHome">The user's data folder, where it keeps its list unless told otherwise.</param>
internal sealed class RegistryProcess(string arguments, string dataHome) : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);

    private readonly Process _process = Process.Start(
        new ProcessStartInfo(Path.Combine(AppContext.BaseDirectory, "mirkvale"), "registry " + arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment =
            {
                ["DISPLAY"] = null,
                ["XDG_DATA_HOME"] = dataHome,
                ["MIRKVALE_KEY"] = Wire.Key,
            },
        })!;

    /// <summary>What it wrote to standard error, once it has ended.</summary>
    public string Errors => _process.StandardError.ReadToEnd();

    /// <summary>Waits for the line that says where it listens, and returns the port.</summary>
    public async Task<int> Port()
    {
        var line = await _process.StandardOutput.ReadLineAsync().WaitAsync(Patience)
            ?? throw new InvalidOperationException($"The registry ended: {Errors}");
        Assert.StartsWith("The registry listens on", line);
        return int.Parse(line.Split(':')[^1], CultureInfo.InvariantCulture);
    }

    /// <param name="kill">With SIGKILL, which gives it no chance to finish anything; else with SIGTERM.</param>
    public async Task End(bool kill)
    {
        if (kill)
        {
            _process.Kill();
        }
        else
        {
            using var signal = Process.Start("kill", ["-TERM", _process.Id.ToString(CultureInfo.InvariantCulture)]);
            await signal.WaitForExitAsync();
        }

        await _process.WaitForExitAsync().WaitAsync(Patience);
    }

    public void Dispose()
    {
        if (!_process.HasExited)
            _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
    }
}
