namespace Mirkvale.Game.Match;

public sealed partial class BasicAuthenticator
{
    /// <param name="authHero">The name of the hero's template.</param>
    /// <param name="authCheck">0 to probe, 1 to join.</param>
    public readonly record struct AuthRequestMessage(
        string? authUsername, string? authPassword, string? authHero, int authCheck)
    {
        /// <summary>Leaves the credentials out, wherever the text may end up.</summary>
        public override string ToString() => $"{nameof(AuthRequestMessage)} ({authHero}, {authCheck})";
    }

    public readonly record struct AuthResponseMessage(byte code, string? message);
}
