namespace Mirkvale.Game.FrontEnd;

public sealed partial class PlayerCurrency : Component
{
    /// <summary>The coin total.</summary>
    public static int Amount => Peer.Current.State<Bag>().Coins;

    /// <summary>The candy gathered in the Halloween mode.</summary>
    public static int CandyAmount
    {
        get => Peer.Current.State<Bag>().Candy;
        set => Peer.Current.State<Bag>().Candy = value;
    }

    private sealed class Bag
    {
        public int Coins { get; set; }

        public int Candy { get; set; }
    }
}
