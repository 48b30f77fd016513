using System.Net;
using Mirkvale.Content;
using Mirkvale.Content.Match;
using Mirkvale.Desktop;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Web;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.FrontEnd.Settings;
using Mirkvale.Game.Lobby;
using Mirkvale.Net.Transports;
using Mirkvale.Registry;

namespace Mirkvale.Play;

/// <summary>The game in its window, from the home screen until the player quits.</summary>
internal sealed class PlaySession
{
    /// <summary>Somebody else's registry and its secrets; null to run a registry and a server here.</summary>
    public MatchSettings? Deployment { get; init; }

    /// <summary>What the local server plays at first.</summary>
    public required LocalMatch Match { get; init; }

    /// <summary>Joins <see cref="Match"/> at once as this creature.</summary>
    public string? Hero { get; init; }

    /// <summary>Null for the one chosen in the settings, or else the system's.</summary>
    public Language? Language { get; init; }

    public required string PreferencesPath { get; init; }

    /// <inheritdoc cref="MatchSettings.Music"/>
    public string Music { get; init; } = "";

    public bool Verbose { get; init; }

    /// <summary>Returns the program's exit code.</summary>
    public int Run()
    {
        var secrets = Deployment?.Secrets ?? LocalSecrets.Draw();
        using var registry = Deployment is null ? RegistryService.Start(IPAddress.Loopback, 0, secrets.Key) : null;
        var local = new MatchSettings
        {
            Secrets = secrets,
            Registry = registry is null ? "" : $"{IPAddress.Loopback}:{registry.Port}",
        };
        using var server = new LocalServer(
            local, static (_, text) => Console.Error.WriteLine($"server: {text}"), Verbose);
        if (Deployment is null && Hero is null)
            server.Restart(Match).ContinueWith(ReportFailure, TaskContinuationOptions.OnlyOnFaulted);
        return RunClient((Deployment ?? local) with { Music = Music }, server);
    }

    private static void ReportFailure(Task start) =>
        Console.Error.WriteLine($"The local server did not start: {start.Exception?.GetBaseException().Message}");

    private int RunClient(MatchSettings settings, ILocalServer server)
    {
        using var window = GameWindow.Open();
        using var web = new HttpTransport();
        using var peer = new Peer(new PeerOptions
        {
            Name = "client",
            Seed = Random.Shared.Next(),
            LogSink = static (_, text) => Console.Error.WriteLine(text),
        });
        using var scope = peer.Enter();
        peer.Log.Verbose = Verbose;
        peer.Provide(settings);
        peer.Provide(server);
        peer.Provide<IWebTransport>(web);
        peer.Provide<ITransport>(new UdpTransport());
        Preferences.Current.UseFile(PreferencesPath);
        GameContent.Install(peer);
        Texts.Language = Language ?? LanguageRadioGroup.Stored ?? SystemLanguage.Detect();
        Graphics.Load();

        Scene.LoadNow(HomeScene.Name);
        if (Verbose)
            new SceneObject("Status log") { IsPersistent = true }.Add<StatusLog>();
        if (Hero is not null)
            LocalJoin.Begin(Match, Hero);
        return window.Run(peer);
    }
}
