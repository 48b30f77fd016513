/*
 * Builds the command-line options that the play, server and registry commands share, with their
 * help texts and parsers. Choice matches the argument against a fixed list, and Parsed hands it to
 * a function. Both end in Refuse when nothing fits, which records an error on the parse result.
 * Commands may then adjust the option they were given, as with its description or Required flag.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using System.Net;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Match;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Hosting;

namespace Mirkvale.Commands;

/// <summary>The options that several commands take. Each call makes a new one.</summary>
internal static class SharedOptions
{
    /// <summary>
    /// Read from MatchSettings so that leaving out an option gives the same mode and difficulty as
    /// settings that nobody filled in.
    /// </summary>
    private static readonly MatchSettings Defaults = new();

    /// <summary>
    /// The made-up scheme has no default port, so "localhost" alone gives port -1 and is refused,
    /// where http would have supplied 80. The other checks turn away "user@host:80" and
    /// "host:80/list".
    /// </summary>
    public static Option<string> Registry() => Parsed(
        "--registry",
        "HOST:PORT",
        "The registry that lists the servers.",
        text => Uri.TryCreate($"unknown://{text}/", UriKind.Absolute, out var address)
            && address is { Port: > 0, UserInfo: "", PathAndQuery: "/", Fragment: "" } ? text : null,
        "a host and a port, such as 127.0.0.1:8080");

    /// <summary>
    /// Nullable because Parsed takes null for a refusal, while 0 is a valid answer. "65536" and
    /// "-1" do not fit a ushort, and so become null.
    /// </summary>
    public static Option<int?> Port()
    {
        var port = Parsed(
            "--port",
            "N",
            "The port to listen on; 0 for a free one.",
            text => ushort.TryParse(text, out var number) ? number : (int?)null,
            "a number from 0 to 65535");
        port.Required = true;
        return port;
    }

    /// <summary>
    /// The default, loopback, can be reached only from this machine.
    /// </summary>
    public static Option<IPAddress> Address() => Parsed(
        "--address",
        "A",
        "The address to listen on.",
        text => IPAddress.TryParse(text, out var address) ? address : null,
        "an IP address").WithDefault(IPAddress.Loopback);

    public static Option<string> Map() => Choice("--map", "NAME", "The map", [.. Seascape.Names]);

    public static Option<Gameplay.Mode> Mode() =>
        Choice("--mode", "M", "The game mode", Enum.GetValues<Gameplay.Mode>()).WithDefault(Defaults.Mode);

    public static Option<Gameplay.Difficult> Difficulty() =>
        Choice("--difficulty", "D", "The difficulty", Enum.GetValues<Gameplay.Difficult>())
            .WithDefault(Defaults.Difficulty);

    public static Option<string> Settings() => new("--settings")
    {
        HelpName = "FILE",
        Description = "The JSON file with \"key\", \"username\" and \"password\"; "
            + $"{SettingsFile.DefaultPath} unless given. "
            + "MIRKVALE_KEY, MIRKVALE_USERNAME and MIRKVALE_PASSWORD override it.",
    };

    public static Option<bool> Verbose() => new("--verbose") { Description = "Keep the log on." };

    /// <summary>Takes one of some values by its name, in any case.</summary>
    public static Option<T> Choice<T>(string name, string helpName, string subject, T[] values) where T : notnull
    {
        var names = string.Join(", ", values);
        // Searches by index because a miss must differ from a hit: for an enum, Find would answer
        // a miss with the zero value, which may be a real choice.
        return new Option<T>(name)
        {
            HelpName = helpName,
            Description = $"{subject}: {names}.",
            CustomParser = result => Array.FindIndex(values, value => IsNamed(value, result)) is >= 0 and var index
                ? values[index]
                : Refuse<T>(result, name, $"one of {names}"),
        };
    }

    /// <summary>Takes what <paramref name="parse"/> does not answer with null.</summary>
    public static Option<T> Parsed<T>(
        string name, string helpName, string description, Func<string, T?> parse, string expected) => new(name)
        {
            HelpName = helpName,
            Description = description,
            CustomParser = result => parse(result.Tokens[0].Value) ?? Refuse<T>(result, name, expected),
        };

    public static Option<T> WithDefault<T>(this Option<T> option, T value)
    {
        option.DefaultValueFactory = _ => value;
        return option;
    }

    private static bool IsNamed(object value, ArgumentResult result) =>
        result.Tokens[0].Value.Equals(value.ToString(), StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The error fails the parse, so the command's action does not run and the default returned
    /// here goes unused.
    /// </summary>
    private static T? Refuse<T>(ArgumentResult result, string name, string expected)
    {
        result.AddError($"{name} takes {expected}; '{result.Tokens[0].Value}' will not do.");
        return default;
    }
}
