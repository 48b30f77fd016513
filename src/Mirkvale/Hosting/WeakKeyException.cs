using Mirkvale.Game.Match;

namespace Mirkvale.Hosting;

/// <summary>A key that strangers could read off the list of servers. Its text says how to make a better one.</summary>
public sealed class WeakKeyException()
    : Exception(
        $"The key is too short: with fewer than {Scrambler.ShortestKey} characters, strangers can read it off the list "
        + $"of servers. To make one: {MakeOne}")
{
    /// <summary>30 random bytes give 40 characters.</summary>
    public const string MakeOne = "head -c 30 /dev/urandom | base64";
}
