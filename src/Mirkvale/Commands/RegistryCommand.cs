/*
 * Runs the registry service in the foreground until a stop signal comes. Run takes the key from
 * the settings, starts RegistryService with it, prints where it listens and then blocks. On
 * return, the service is disposed of before the signal.
 */
using System.CommandLine;
using System.Net;
using Mirkvale.Hosting;
using Mirkvale.Registry;

namespace Mirkvale.Commands;

internal sealed class RegistryCommand : Command
{
    private readonly Option<int?> _port = SharedOptions.Port();
    private readonly Option<IPAddress> _address = SharedOptions.Address();
    private readonly Option<string> _settings = SharedOptions.Settings();

    private readonly Option<string> _dataDir = new("--data-dir")
    {
        HelpName = "DIR",
        Description = "The folder that keeps the list of servers across restarts; "
            + $"{Path.GetDirectoryName(SettingsFile.DefaultPath)} unless given. Not kept with --port 0.",
    };

    public RegistryCommand()
        : base("registry", "Run the web service that lists match servers.")
    {
        Array.ForEach<Option>([_port, _address, _settings, _dataDir], Add);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var (address, key) = (given.GetRequiredValue(_address), new SettingsFile(given.GetValue(_settings)).Key);
        // Needed because the service leaves Ctrl-C and SIGTERM to the program around it.
        using var stop = new StopSignal();
        var folder = given.GetValue(_dataDir) ?? Path.GetDirectoryName(SettingsFile.DefaultPath);
        using var registry = RegistryService.Start(
            address, given.GetValue(_port) ?? 0, key, folder, Console.Error.WriteLine);
        // The port comes from the service, since with --port 0 the option holds 0 and not the port
        // that was picked.
        Console.WriteLine($"The registry listens on {new IPEndPoint(address, registry.Port)}");
        stop.Received.Wait();
        return 0;
    }
}
