/*
 * Runs the pirate crab's economy and its sabre. Each physics step of a living crab tops up the
 * map's rum and coins from the templates. Setting CoinsDeposited stores the count, saves it and
 * raises OnCoinDeposited, to which Reward answers with a hat and then the sabre. HasSword shows
 * the sabre and decides whether the crab swings or claws, and AttemptToSwing deals the blow.
 */
using Mirkvale.Engine.Localisation;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Storage;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;
using Mirkvale.Game.World;

namespace Mirkvale.Game.SeaLife;

/// <summary>A crab that drinks rum, gathers coins and earns a sabre. None of that is told to the other peers.</summary>
public sealed partial class PirateCrab : Crab
{
    private const int BottlesInStock = 150;
    private const int CoinsInStock = 50;
    private const int CoinsForHat = 5;
    private const int CoinsForSabre = 10;

    /// <summary>The new count.</summary>
    public event Action<int>? OnCoinDeposited;

    public Rum? rumTemplate { get; set; }

    public PirateCoin? coinTemplate { get; set; }

    public SceneObject? Sabre { get; set; }

    public SceneObject? Hat { get; set; }

    /// <summary>One count for all of a peer's pirate crabs, which lasts until the program ends.</summary>
    public int CoinsDeposited
    {
        get => Peer.Current.State<Hoard>().Coins;
        // The count is stored and saved before the event, so handlers already see the new total.
        // The event belongs to this crab alone, so others that share the count are not rewarded by
        // it.
        set
        {
            Peer.Current.State<Hoard>().Coins = value;
            if (PlayerController.Instance is not null)
                MobileCtrLib.Instance?.ShowNotify($"{Texts.Get("PirateCoins")}: {value}x", 1);
            Preferences.Current.Save();
            OnCoinDeposited?.Invoke(value);
        }
    }

    public bool HasSword
    {
        get;
        set
        {
            // Reward sets this again for each coin from the tenth on, and such repeats must not
            // disturb the action in progress.
            if (field == value)
                return;

            field = value;
            Sabre?.Active = value;
            DamageAction = value ? ThingAction.Type.Swing : ThingAction.Type.Claw;
            Cast(ThingAction.Type.Claw, start: false);
        }
    }

    /// <summary>A sabre hit, which wounds a body and drives the two apart.</summary>
    public void AttemptToSwing(ActiveThing? thing)
    {
        if (Dead || thing.OrNull() is not { } target)
            return;

        DealDamage(target, DamageType.Normal);
        // A target without a body takes the damage, but there is nothing to push and no recoil.
        if (target.GetRigidbody is not { } other)
            return;

        // The push changes velocity whatever the mass, so size enters through the factor: 1.5
        // against an equal or smaller target, 1 against one twice as large, and never below 0.5.
        var away = (target.Position - Position).Normalized;
        other.AddForceAtPosition(
            (away + Body.Velocity) * (Scalar.Clamp01(Scale / target.Scale) + 0.5f), Position, ForceMode.VelocityChange);

        // The recoil carries the speed that the blow has just given the other.
        var recoil = -(away + other.Velocity) * (Scalar.Clamp01(other.Mass / Body.Mass) + 0.5f);
        Body.AddForceAtPosition(recoil, target.Position, ForceMode.VelocityChange);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Hat?.Active = false;
        // The setter ignores an unchanged value, so the initial state has to be put on the sabre
        // here.
        Sabre?.Active = HasSword;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        SetUpClips();
        OnDeath += Rum.DestroyAllRum;
        OnDeath += PirateCoin.DestroyAllCoins;
        OnCoinDeposited += Reward;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!Dead && Map.Instance?.Get<FoodGenerator>() is { } generator)
            Restock(generator);
        // The stance holds still during an attack, since AttackAnimation picks the swing clip by
        // it and would switch clips in mid-blow.
        if (Chance(4) && !IsAttacking)
            holdSwordId = 1 - holdSwordId;
    }

    /// <summary>
    /// A passive meter of 0.3, which is what one bottle adds, makes the push 1.3 times as strong.
    /// </summary>
    protected override void AddWalkForce() => Push(GoVector * CurrentSpeed * 0.4f * (1 + PassiveValue));

    private void Restock(FoodGenerator generator)
    {
        if (rumTemplate is not null && Rum.amount < BottlesInStock)
            generator.SpawnLikeFood(rumTemplate.SceneObject);
        if (coinTemplate is not null && PirateCoin.amount < CoinsInStock)
            generator.SpawnLikeFood(coinTemplate.SceneObject);
    }

    private void Reward(int coins)
    {
        // Compares with at least, because the count outlives a crab: a new one whose first deposit
        // makes 12 gets both rewards at once.
        if (coins >= CoinsForHat)
            Hat?.Active = true;
        if (coins >= CoinsForSabre)
            HasSword = true;
    }

    /// <summary>
    /// Kept as state of the current peer and not in the crab, which is what makes the count common
    /// to them.
    /// </summary>
    private sealed class Hoard
    {
        public int Coins { get; set; }
    }
}
