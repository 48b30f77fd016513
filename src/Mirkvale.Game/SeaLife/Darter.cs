using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A heavy crawler that swims when it sprints, hunts as a fish does, and keeps close to its group.</summary>
public abstract class Darter : Crawler
{
    protected const float Stamina = 500;

    protected static readonly WalkerTraits DarterTraits = new()
    {
        Gravity = 9,
        Cling = 0.6f,
        Fall = 9,
        Stride = 1,
        StartChance = 5,
        SwerveChance = 10,
        Leash = 5,
        GathersAtOwnCenter = true,
    };

    protected override void StayBehind()
    {
        IsSwimming = false;
        base.StayBehind();
    }

    protected override void StandGround(LivingEntity threat)
    {
        IsSwimming = true;
        if (Chance(25))
            AIAttack(threat, start: Chance(49));
        Retreat(threat, turn: 3, waver: 90);
    }

    protected override void BackOff(LivingEntity predator)
    {
        ToggleSwimming(startChance: 10, stopChance: 10);
        Retreat(predator, turn: 8, waver: 90);
    }
}
