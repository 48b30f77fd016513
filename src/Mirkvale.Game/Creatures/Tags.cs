namespace Mirkvale.Game.Creatures;

public static class Tags
{
    /// <summary>What a dead creature leaves, as opposed to the templates that can be played.</summary>
    public const string Meat = "Meat";
}
