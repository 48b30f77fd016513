using Mirkvale.Game.Foods;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float PeaceBeforeHealing = 6;

    /// <summary>Seconds until the gathered health is handed over.</summary>
    private float autoLen = 1;

    /// <summary>Health gathered since the last handing over.</summary>
    private float tmphp;

    /// <summary>Scales regeneration; it returns to 1 in every frame.</summary>
    public float HealthRegeneration { get; set; } = 1;

    /// <summary>One frame of regeneration, which the clients hear of once a second.</summary>
    public void AutoHP()
    {
        var peace = Time.Now - MathF.Max(TimeTookDamage, TimeDoneDamage);
        if (!RequireServer() || peace <= PeaceBeforeHealing || Health >= MaxHealth)
            return;

        autoLen -= Time.Delta;
        tmphp += HealthRegeneration * Time.Delta * MaxHealth / 120;
        if (autoLen > 0)
            return;

        Health += 0.5f * tmphp;
        (autoLen, tmphp) = (1, 0);
        RpcHPChange(Health, showUI: false);
    }

    [ClientCall]
    public void RpcHPChange(float h, bool showUI)
    {
        if (Remote().Sent(h, showUI))
            return;

        if (showUI && IsMyPlayer && h > Health)
            MobileCtrLib.Instance?.Show(new Colour(1, 0.2f, 1), $"HP +{(int)(h - Health)}", 1, null);
        Health = h;
    }

    [ClientCall]
    public void RpcEatFood(NetObject? taker, float newHp, Vector3 foodpos)
    {
        if (Remote().Sent(taker, newHp, foodpos) || taker?.Get<ActiveThing>() is not { } eater)
            return;

        eater.Health = newHp;
        Manager.meatExplosionEf?.Instantiate(foodpos, Quaternion.Identity);
    }

    private void Consume(Food food)
    {
        // It lasts until the end of the frame, but feeds only the first to reach it.
        if (!food.canBeEaten)
            return;

        food.canBeEaten = false;
        Health += Rng.Integer(18, 33);
        RpcEatFood(Identity, Health, food.Position);
        NetServer.Current.Destroy(food.SceneObject);
    }
}
