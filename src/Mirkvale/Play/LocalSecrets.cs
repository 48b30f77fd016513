using System.Security.Cryptography;
using Mirkvale.Content.Match;
using Mirkvale.Game.Match;

namespace Mirkvale.Play;

/// <summary>The secrets of the registry and server that a player runs alone, drawn anew for each run.</summary>
public static class LocalSecrets
{
    private const int CredentialLength = 32;

    public static Secrets Draw() => new(
        RandomNumberGenerator.GetHexString(Scrambler.ShortestKey),
        RandomNumberGenerator.GetHexString(CredentialLength),
        RandomNumberGenerator.GetHexString(CredentialLength));
}
