using Mirkvale.Content.Creatures;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Tests.Content.Creatures;

/// <summary>What every hero must be able to do. A new species' file joins these tables by itself.</summary>
public sealed class HeroTests
{
    private const string Sparring = "Goldfish";

    /// <summary>Heroes whose own rules never attack a creature. Bottom feeders lunge at one with their mouths shut.</summary>
    private static readonly string[] Peaceful = ["Flyfish", "Carp", "Sturgeon"];

    public static TheoryData<string> Heroes => [.. Species.Heroes.Select(species => species.Name)];

    [Theory]
    [MemberData(nameof(Heroes))]
    public void SteeredAsAPlayerItTurnsMovesAndWounds(string hero)
    {
        using var reef = new TestReef();
        var (client, creature) = reef.AddPlayer(hero, team: 0, reef.At(-3, 1.5f, 0));
        var foe = reef.AddDummy(Sparring, team: 1, reef.At(4, 1, 0));
        var (start, seen) = (creature.Position, client.CopyOf(foe));

        var frame = 0;
        reef.Network.RunUntil(() =>
        {
            client.Do(() =>
            {
                creature.TargetRotation = Quaternion.Look(seen.Position - creature.Position);
                creature.IsSwimming = true;
                if (++frame % 30 == 0 && creature.DistanceTo(seen) < 3 * creature.Scale + 1)
                    creature.Cast(creature.DamageAction, start: frame % 60 == 0);
            });
            return foe.Health < foe.MaxHealth;
        });

        Assert.True(reef.Server.CopyOf(creature).Position.X > start.X + 2, "The server did not see it move.");
        Assert.Empty(reef.Network.Complaints);
    }

    [Theory]
    [MemberData(nameof(Heroes))]
    public void AsAnAIPlayerItStaysInTheMapAndWounds(string hero)
    {
        using var reef = new TestReef();
        var creature = reef.AddAI(hero, team: 0, reef.At(0, 2, 0));
        var foe = reef.AddDummy(Sparring, team: 1, reef.At(0, 1, 5));
        // Its bite is on trial, and a skill's wound would pass for one.
        creature.sklist.Clear();
        var hasWounded = false;
        foe.OnTakeDamage += (_, attacker, _) => hasWounded |= attacker == creature;

        for (var second = 0; second < 120; second++)
        {
            if (second % 10 == 0 && !hasWounded)
                reef.Server.Do(() => Provoke(creature, foe));
            reef.RunSeconds(1);
            reef.AssertInMap(creature);
        }

        Assert.Equal(!Peaceful.Contains(hero), hasWounded);
        Assert.Empty(reef.Network.Complaints);
    }

    /// <summary>A foe of half its size turns up right ahead and nips it.</summary>
    private static void Provoke(LivingEntity creature, LivingEntity foe)
    {
        foe.Scale = creature.Scale / 2;
        var ahead = creature.Forward * (creature.Scale + 2);
        var isBlocked = creature.IsBlocked(ahead, ahead.Length() + 1);
        foe.Transform.Position = creature.Position + (isBlocked ? Vector3.Up * 2 : ahead);
        creature.Health = creature.MaxHealth;
        creature.TakeDamage(1, foe, LivingEntity.DamageType.Normal);
    }
}
