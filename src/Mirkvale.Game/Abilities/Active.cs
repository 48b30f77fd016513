using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Abilities;

/// <summary>
/// A power used on demand. Whoever activates it tests <see cref="LivingEntity.ActiveCooldown"/> first.
/// </summary>
public abstract class Active : Component
{
    private const float NoticeSeconds = 1;

    public Texture? Icon { get; set; }

    public string Description { get; set; } = "missing active description";

    public string EnDescription { get; set; } = "missing active description";

    /// <summary>Seconds between two uses.</summary>
    public abstract float Cooldown { get; }

    /// <summary>Runs the cooldown down, on a peer that has a player and for any creature but that player's.</summary>
    public virtual void Apply(LivingEntity creature)
    {
        if (PlayerController.Instance is { } player && player.CurrentLivingEntity != creature)
            creature.OnFixedUpdate += step => creature.ActiveCooldown -= step;
    }

    public virtual void Activate(LivingEntity creature) => creature.ActiveCooldown = Cooldown;

    protected static void Notify(LivingEntity creature, string text)
    {
        if (creature.IsMyPlayer)
            MobileCtrLib.Instance?.ShowNotify(text, NoticeSeconds);
    }
}
