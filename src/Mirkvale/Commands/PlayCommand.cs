/*
 * Turns the arguments of the play command into a PlaySession and runs it. The field initialisers
 * build the options, the constructor registers them, and Read turns the parsed values into the
 * session's settings. A text option that is absent and has no default yields null, and Read
 * decides what several of these nulls mean, such as no deployment or the default preferences path.
 */
using System.CommandLine;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Match;
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Lobby;
using Mirkvale.Hosting;
using Mirkvale.Play;

namespace Mirkvale.Commands;

internal sealed class PlayCommand : Command
{
    private readonly Option<string> _registry = SharedOptions.Registry();
    private readonly Option<string> _settings = SharedOptions.Settings();
    private readonly Option<string> _map = SharedOptions.Map().WithDefault(MatchSettings.DefaultMap);
    private readonly Option<Gameplay.Mode> _mode = SharedOptions.Mode();
    private readonly Option<Gameplay.Difficult> _difficulty = SharedOptions.Difficulty();
    private readonly Option<bool> _verbose = SharedOptions.Verbose();

    private readonly Option<string> _language =
        SharedOptions.Choice("--language", "en|zh", "In place of the system's language", ["en", "zh"]);

    private readonly Option<string> _music = SharedOptions.Parsed(
        "--music",
        "URL",
        "An MP3 track to download and play during matches.",
        text => Uri.TryCreate(text, UriKind.Absolute, out var url) && url.Scheme is "http" or "https" ? text : null,
        "an http or https address");

    private readonly Option<string> _dataDir =
        new("--data-dir") { HelpName = "DIR", Description = "The folder for the player's preferences and progress." };

    private readonly Option<string> _hero = SharedOptions.Choice(
        "--hero", "NAME", "Skip the menus and join a local match as", [.. Species.Heroes.Select(hero => hero.Name)]);

    public PlayCommand()
        : base("play", "Play the game. This is the default command.")
    {
        // Replaces the shared wording. The option is this command's own instance, so the other
        // commands keep theirs.
        _registry.Description = "A registry to find servers in. Without one, the game runs a server of its own.";
        Array.ForEach<Option>(
            [_registry, _settings, _language, _dataDir, _music, _map, _hero, _mode, _difficulty, _verbose], Add);
        SetAction(given => Read(given).Run());
    }

    /// <summary>
    /// A SettingsFile is made only when a registry is given, so a local game asks for no secrets.
    /// --data-dir changes the folder alone: the file keeps the name that it has in the default
    /// path.
    /// </summary>
    private PlaySession Read(ParseResult given) => new()
    {
        Deployment = given.GetValue(_registry) is { } registry
            ? new MatchSettings { Registry = registry, Secrets = new SettingsFile(given.GetValue(_settings)).Secrets }
            : null,
        Match = new LocalMatch(given.GetRequiredValue(_map), given.GetValue(_mode), given.GetValue(_difficulty)),
        Hero = given.GetValue(_hero),
        Language = given.GetValue(_language) is { } tag ? Texts.LanguageOf(tag) : null,
        PreferencesPath = given.GetValue(_dataDir) is { } folder
            ? Path.Combine(folder, Path.GetFileName(Preferences.DefaultPath))
            : Preferences.DefaultPath,
        Music = given.GetValue(_music) ?? "",
        Verbose = given.GetValue(_verbose),
    };
}
