using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

public sealed class Dragonfish : Predator;

public sealed class Payara : Predator;

public sealed class TeotacaGreen : Predator;

public sealed class TeotacaOrange : Predator;

/// <summary>Always takes the young of others, is choosy unless it starves, and dreads every pike.</summary>
public sealed class Porch : Predator
{
    public override bool ShouldGetScared(LivingEntity? other) => other is Pike || base.ShouldGetScared(other);

    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing.Exists()
        && ((thing is Baby && !IsOwnYoung(thing))
            || (Stomach <= 0.25f
                ? base.CanEatThisTing(thing)
                : !IsSameSpecies(thing) && (CanBeSwallowedWhole(thing) || Prefers(thing))));
}

/// <summary>Goes after a much smaller attacker for as long as it is fit to.</summary>
public sealed class Nilin : Predator
{
    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        base.TakeDamage(damage, attacker, type);
        if (attacker.Exists() && Health > MaxHealth / 3 && state != State.Escaping
            && attacker.Scale <= Scale / 2 && attacker.Health < Health)
        {
            StartHunting(attacker);
        }
    }
}
