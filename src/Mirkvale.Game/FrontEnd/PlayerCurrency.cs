using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.FrontEnd;

/// <summary>The player's coins and candy. Each scene that has one starts without coins.</summary>
public sealed class PlayerCurrency : Component
{
    private const int MostCoins = 1000;
    private const int Reward = 5;

    public static PlayerCurrency? Instance => Scene.Single<PlayerCurrency>();

    /// <summary>The coin total. A change is also banked on the map where it happens.</summary>
    public static int Amount
    {
        get => Held.Coins;
        set
        {
            var coins = Math.Clamp(value, 0, MostCoins);
            if (coins == Held.Coins)
                return;

            Held.Coins = coins;
            Bank(Scene.Name, coins);
        }
    }

    /// <summary>The candy gathered in the Halloween mode.</summary>
    public static int CandyAmount
    {
        get => Held.Candy;
        set
        {
            if (value != Held.Candy && Instance is not null)
                MobileCtrLib.Instance?.AmountTotal?.ShowNumber(value);
            Held.Candy = value;
        }
    }

    private static Bag Held => Peer.Current.State<Bag>();

    /// <summary>The total after the last change that was made on a map; null for a name that is no map's.</summary>
    public static int? BankedOn(string map) => BankKeyOf(map) is { } key ? Preferences.Current.GetInt(key) : null;

    public static void Bank(string map, int coins)
    {
        if (BankKeyOf(map) is not { } key)
            return;

        Preferences.Current.Set(key, Math.Clamp(coins, 0, MostCoins));
        Preferences.Current.Save();
    }

    /// <summary>Pays the reward for an advert.</summary>
    public static void ShowMyData()
    {
        Amount += Reward;
        if (MobileCtrLib.Instance is not { getGoldUI: { } offer } hud)
            return;

        offer.Active = false;
        hud.ShowMyMsg(Texts.Get(Amount < MostCoins ? "Congrats_5" : "Congrats_max"), MobileCtrLib.WithoutButton);
        MobileDataLib.Instance?.reRf();
    }

    protected override void OnCreated() => Held.Coins = 0;

    private static string? BankKeyOf(string map) => MapNames.Matching(map) switch
    {
        MapNames.River => "_riverCoins",
        MapNames.Swamp => "_swampCoins",
        MapNames.Reef => "_coralReefCoins",
        MapNames.Prehistoric => "_prehistoricCoins",
        MapNames.River2 => "_river2Coins",
        MapNames.Sea => "_seamapCoins",
        _ => null,
    };

    private sealed class Bag
    {
        public int Coins { get; set; }

        public int Candy { get; set; }
    }
}
