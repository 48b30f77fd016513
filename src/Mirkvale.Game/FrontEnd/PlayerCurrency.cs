/*
 * Keeps the coin and candy totals in state held by the current peer, and copies coin changes to a
 * stored value for the map being played. Setting Amount clamps the value, updates the held total
 * and then banks it under the key that the scene's name leads to; in a scene that is no map, only
 * the held total changes.
 */
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.FrontEnd;

/// <summary>The player's coins and candy. Each scene that has one starts without coins.</summary>
public sealed class PlayerCurrency : Component
{
    private const int MostCoins = 1000;
    private const int Reward = 5;
    private const string RiverKey = "_riverCoins", SwampKey = "_swampCoins", ReefKey = "_coralReefCoins";
    private const string PrehistoricKey = "_prehistoricCoins", River2Key = "_river2Coins", SeaKey = "_seamapCoins";

    public static PlayerCurrency? Instance => Scene.Single<PlayerCurrency>();

    /// <summary>The coin total. A change is also banked on the map where it happens.</summary>
    public static int Amount
    {
        get => Held.Coins;
        set
        {
            // With 998 coins, a reward of 5 asks for 1003 and gives 1000; a negative total becomes
            // 0.
            var coins = Math.Clamp(value, 0, MostCoins);
            // An unchanged total, such as a reward at the cap, causes no write to the store.
            if (coins == Held.Coins)
                return;

            Held.Coins = coins;
            if (BankKeyOf(Scene.Name) is { } key)
                Bank(key, coins);
        }
    }

    /// <summary>The candy gathered in the Halloween mode.</summary>
    public static int CandyAmount
    {
        get => Held.Candy;
        set
        {
            // The display is refreshed only on a change and where the scene has this component;
            // the value is kept either way, neither clamped nor stored.
            if (value != Held.Candy && Instance is not null)
                MobileCtrLib.Instance?.AmountTotal?.ShowNumber(value);
            Held.Candy = value;
        }
    }

    public static int RiverCoins { get => Banked(RiverKey); set => Bank(RiverKey, value); }

    public static int SwampCoins { get => Banked(SwampKey); set => Bank(SwampKey, value); }

    public static int CoralReefCoins { get => Banked(ReefKey); set => Bank(ReefKey, value); }

    public static int PrehistoricCoins { get => Banked(PrehistoricKey); set => Bank(PrehistoricKey, value); }

    public static int River2Coins { get => Banked(River2Key); set => Bank(River2Key, value); }

    public static int SeaMapCoins { get => Banked(SeaKey); set => Bank(SeaKey, value); }

    private static Bag Held => Peer.Current.State<Bag>();

    /// <summary>The total after the last change that was made on a map; null for a name that is no map's.</summary>
    public static int? BankedOn(string map) => BankKeyOf(map) is { } key ? Banked(key) : null;

    /// <summary>Pays the reward for an advert.</summary>
    public static void ShowMyData()
    {
        Amount += Reward;
        // The coins are already paid by now, so without a HUD or its offer only the message and
        // the refresh are skipped.
        if (MobileCtrLib.Instance is not { getGoldUI: { } offer } hud)
            return;

        offer.Active = false;
        hud.ShowMyMsg(Texts.Get(Amount < MostCoins ? "Congrats_5" : "Congrats_max"), MobileCtrLib.WithoutButton);
        MobileDataLib.Instance?.reRf();
    }

    /// <summary>
    /// Sets the held total directly, because Amount's setter would bank the zero over the map's
    /// stored coins. Candy is kept.
    /// </summary>
    protected override void OnCreated() => Held.Coins = 0;

    /// <summary>
    /// Matching ignores letter case and returns the constant's own spelling, so "river map" still
    /// reaches the first case.
    /// </summary>
    private static string? BankKeyOf(string map) => MapNames.Matching(map) switch
    {
        MapNames.River => RiverKey,
        MapNames.Swamp => SwampKey,
        MapNames.Reef => ReefKey,
        MapNames.Prehistoric => PrehistoricKey,
        MapNames.River2 => River2Key,
        MapNames.Sea => SeaKey,
        _ => null,
    };

    private static int Banked(string key) => Preferences.Current.GetInt(key);

    private static void Bank(string key, int coins)
    {
        // Clamped here as well, since the setters for single maps do not pass through Amount.
        Preferences.Current.Set(key, Math.Clamp(coins, 0, MostCoins));
        Preferences.Current.Save();
    }

    private sealed class Bag
    {
        public int Coins { get; set; }

        public int Candy { get; set; }
    }
}
