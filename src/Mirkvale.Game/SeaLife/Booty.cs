using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.SeaLife;

/// <summary>What a map is strewn with while a pirate crab lives in it. It is light whatever its size.</summary>
public abstract class Booty : Trinket
{
    public const float Weight = 0.1f;

    public override float Scale
    {
        get => _scale;
        set
        {
            _scale = Scalar.Clamp(value, SmallestScale, LargestScale);
            GetRigidbody?.Mass = 0.01f;
            Transform.LocalScale = new Vector3(_scale);
        }
    }

    public override void Grasp(LivingEntity creature)
    {
        if (Enabled)
            creature.AttemptToBite(this);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        GetRigidbody?.Mass = Weight;
    }
}

/// <summary>A bottle for the pirate crab; disabled once it has been taken.</summary>
public sealed class Rum : Booty
{
    public static int amount => Scene.All<Rum>(includeInactive: true).Count;

    public static void DestroyAllRum()
    {
        foreach (var rum in Scene.All<Rum>(includeInactive: true))
            rum.SceneObject.Destroy();
    }

    public override void Grasp(LivingEntity creature)
    {
        if (creature is PirateCrab pirate)
            pirate.AttepmtToDrink(this);
        else
            base.Grasp(creature);
    }
}

/// <summary>A gold coin; disabled once it has reached a chest.</summary>
public sealed class PirateCoin : Booty
{
    public static int amount => Scene.All<PirateCoin>(includeInactive: true).Count;

    /// <summary>Those in chests stay.</summary>
    public static void DestroyAllCoins()
    {
        foreach (var coin in Scene.All<PirateCoin>(includeInactive: true))
        {
            if (coin.Enabled)
                coin.SceneObject.Destroy();
        }
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();

        // Like gravity, the sink passes a coin at rest by: pressed into the floor every step, it would never sleep.
        if (GetRigidbody is { IsSleeping: false } body)
            body.AddForce(Vector3.Down, ForceMode.Acceleration);
    }
}

/// <summary>A trigger that counts every coin that enters it for the local player, if that is a pirate crab.</summary>
public sealed class PirateChest : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.AttachedBody?.Get<PirateCoin>() is not { Enabled: true } coin)
            return;

        coin.Enabled = false;
        foreach (var bearer in coin.Bitten.OfType<LivingEntity>().ToList())
            bearer.DestroyBite();
        if (PlayerController.Instance?.CurrentLivingEntity is PirateCrab pirate)
            pirate.CoinsDeposited++;
    }
}
