/*
 * Runs one headless match server and turns its end into an exit code. Read gathers the options
 * into MatchSettings, ServerHost plays them on another thread, and Run waits for a stop signal or
 * for the server to end by itself. On the way out the server is disposed of before the signal,
 * which gives it time to tell its clients and the registry.
 */
using System.CommandLine;
using System.Net;
using Mirkvale.Content.Match;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Hosting;

namespace Mirkvale.Commands;

internal sealed class ServerCommand : Command
{
    private readonly Option<string> _registry = SharedOptions.Registry();
    private readonly Option<int?> _port = SharedOptions.Port();
    private readonly Option<IPAddress> _address = SharedOptions.Address();
    private readonly Option<string> _map = SharedOptions.Map().WithDefault(MatchSettings.DefaultMap);
    private readonly Option<Gameplay.Mode> _mode = SharedOptions.Mode();
    private readonly Option<Gameplay.Difficult> _difficulty = SharedOptions.Difficulty();
    private readonly Option<string> _settings = SharedOptions.Settings();
    private readonly Option<bool> _verbose = SharedOptions.Verbose();

    private readonly Option<int> _id =
        new Option<int>("--id") { HelpName = "N", Description = "The server's id in the registry." }.WithDefault(1);

    public ServerCommand()
        : base("server", "Run a match server. It needs no display.")
    {
        _registry.Required = true;
        _address.Description = "The address to listen on, which the registry passes on to the players.";
        Array.ForEach<Option>([_registry, _port, _address, _map, _mode, _difficulty, _id, _settings, _verbose], Add);
        SetAction(Run);
    }

    private int Run(ParseResult given)
    {
        var settings = Read(given);
        using var stop = new StopSignal();
        using var server = ServerHost.Start(
            settings, (_, text) => Console.Error.WriteLine(text), given.GetValue(_verbose));
        var place = new IPEndPoint(given.GetRequiredValue(_address), server.Port);
        // Start also returns when the server has ended for want of the registry's answer, and then
        // there is nothing to announce.
        if (!server.Ended.IsCompleted)
            Console.WriteLine($"The server plays {settings.Map} on {place}");
        // WaitAny gives the index of the finished task: 0 for the signal, which counts as success,
        // or 1 for the server, whose own exit code is passed on. GetResult rethrows a fault as
        // itself, not inside an AggregateException.
        return Task.WaitAny(stop.Received, server.Ended) == 0 ? 0 : server.Ended.GetAwaiter().GetResult();
    }

    private MatchSettings Read(ParseResult given) => new()
    {
        Registry = given.GetRequiredValue(_registry),
        Secrets = new SettingsFile(given.GetValue(_settings)).Secrets,
        Address = given.GetRequiredValue(_address).ToString(),
        Port = given.GetValue(_port) ?? 0,
        Id = given.GetValue(_id),
        Map = given.GetRequiredValue(_map),
        Mode = given.GetValue(_mode),
        Difficulty = given.GetValue(_difficulty),
    };
}
