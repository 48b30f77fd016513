/*
 * Applies passives to bench creatures and checks the meter and stats they drive as time passes,
 * hits land or the surroundings change. With places a creature and applies the passive, Run lets
 * it work, and the test then triggers what the passive reacts to. Cruise releases a creature from
 * the bench's hold where speed matters. Expected values build on the dummies' 30 attack and speed
 * of 1.5.
 */
using Mirkvale.Game.Abilities;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.Abilities;

public sealed class PassiveTests : AbilityBench
{
    /// <summary>
    /// A row gives the meter after five seconds, one stat with its value at that time, and the
    /// meter after a hit. A stat of 30 or 1.5 means that the passive has left it alone, whereas
    /// Snap has raised 30 to 45 with its meter at half.
    /// </summary>
    [Theory]
    [InlineData(typeof(Devour), 0.5f, nameof(LivingEntity.EatModifier), 1.25f, 0)]
    [InlineData(typeof(Hold), 1, nameof(LivingEntity.BonusBiteHold), 4, 0)]
    [InlineData(typeof(Snap), 0.5f, nameof(LivingEntity.DamageStat), 45, 0)]
    [InlineData(typeof(Bleed), 1, nameof(LivingEntity.DamageStat), 30, 0)]
    [InlineData(typeof(Accumulator), 1, nameof(LivingEntity.DamageStat), 30, 1)]
    [InlineData(typeof(Rage), 0, nameof(LivingEntity.DamageStat), 30, 0.2f)]
    [InlineData(typeof(Inflated), 0, nameof(LivingEntity.DamageStat), 30, 0)]
    [InlineData(typeof(CrabLeader), 0, nameof(LivingEntity.DamageStat), 30, 0)]
    // Made for a species, these leave any other creature alone.
    [InlineData(typeof(AirBreather), 0, nameof(LivingEntity.mSpd), 1.5f, 0)]
    [InlineData(typeof(Alcoholism), 0, nameof(LivingEntity.DamageStat), 30, 0)]
    [InlineData(typeof(Attraction), 0, nameof(LivingEntity.mSpd), 1.5f, 0)]
    [InlineData(typeof(ColdBlood), 0, nameof(LivingEntity.mSpd), 1.5f, 0)]
    [InlineData(typeof(OxygenBuff), 0, nameof(LivingEntity.DamageStat), 30, 0)]
    public void AfterFiveQuietSecondsAndThenAHit(Type passive, float meter, string stat, float value,
        float meterAfterHit)
    {
        var creature = With<LivingEntity>((Passive)Activator.CreateInstance(passive)!);

        Run(5);
        Assert.Equal(meter, creature.PassiveValue, 0.02f);
        // The stat is looked up by name and must stay a public float property, since GetProperty
        // finds no fields. The tolerance is two percent: 0.9 for 45, 0.03 for 1.5.
        Assert.Equal(value, (float)typeof(LivingEntity).GetProperty(stat)!.GetValue(creature)!, value / 50);

        // The creature deals this hit and does not take it. Bleed spends its full meter on it,
        // Accumulator keeps its own, and Rage gains 0.2.
        Hit(creature, Place<LivingEntity>(20));
        Assert.Equal(meterAfterHit, creature.PassiveValue, 0.02f);
    }

    [Fact]
    public void CamouflageHidesAgainstTheGroundUntilItBites()
    {
        var creature = With<LivingEntity>(new Camouflage());
        Run(1);
        // A second without ground nearby is not enough to hide.
        Assert.False(creature.Invisible);

        // The block sits 0.8 to the creature's left, so ground at its side serves as well as
        // ground below.
        AddGround(creature.Position - Vector3.Right * 0.8f);
        Run(0.7f);
        Assert.True(creature.Invisible);

        Hit(creature, Place<LivingEntity>(20));
        Run(0.1f);
        Assert.False(creature.Invisible);
    }

    [Theory]
    [InlineData(0, 30, 0)]
    [InlineData(7.5f, 90, 1)]
    public void SpeedFeedsAmbushAndSlash(float speed, float damage, float slash)
    {
        var (ambusher, slasher) = (With<LivingEntity>(new Ambush()), With<LivingEntity>(new Slash(), 50));
        foreach (var creature in new[] { ambusher, slasher })
            Cruise(creature, speed);
        Run(2);

        Hit(ambusher, slasher);

        Assert.Equal(damage, ambusher.DamageStat, 0.1f);
        Assert.Equal(slash, slasher.PassiveValue, 0.01f);
    }

    [Fact]
    public void StreamliningBoostsOnceAndATurnEndsIt()
    {
        var creature = With<LivingEntity>(new Streamlined());
        Cruise(creature, 1);

        Run(3);
        // The top speed doubles from 1.5 to 3, and the push doubles the actual speed from 1 to 2.
        // A second push would have made it 4.
        Assert.Equal((3, 2), (creature.mSpd, MathF.Round(creature.Magnitude, 2)));

        creature.TargetRotation = Quaternion.Look(Vector3.Right);
        Run(0.2f);
        // A quarter turn does more than end the boost: 1.2 is below the normal 1.5.
        Assert.Equal(1.2f, creature.mSpd, 0.001f);
    }

    [Fact]
    public void BloodthirstHitsTheWoundedHarderAndTearsOutMeat()
    {
        // The torn meat is looked up by this path, so it has to be registered before the first
        // bite.
        Peer.Current.Resources.Add(Bloodthirst.TornMeat, () => Dummies.Food("Meat", new Meat()));
        var (creature, victim) = (With<LivingEntity>(new Bloodthirst()), Place<LivingEntity>(2));
        (victim.Health, victim.DefenseStat) = (40, 800);

        for (var i = 0; i < 3; i++)
            creature.AIDealDamage(creature.Identity, victim.Identity, LivingEntity.DamageType.Normal);

        // Three bites take 30 to 36 of the 40 health, about 10 to 12 apiece, so the victim is
        // wounded but alive.
        Assert.InRange(victim.Health, 4, 10.01f);
        // The extra damage counts only during a bite; the stat is back at 30 afterwards.
        Assert.Equal((30, 0), (creature.DamageStat, creature.PassiveValue));
        Assert.IsType<Meat>(creature.BittenInto);
    }

    [Fact]
    public void LifestealDrainsWhatItHolds()
    {
        var (creature, victim) = (With<LivingEntity>(new Lifesteal()), Place<LivingEntity>(2));
        // Setting the held body directly stands for a bite, so no joint or attack is involved.
        creature.BittenInto = victim;

        Run(30);

        Assert.True(creature is { PassiveValue: > 0.95f, Experience: > 0 } && victim.Health < 100);
    }

    [Fact]
    public void OnlyAPredatorOfAnotherKindCausesPanic()
    {
        var creature = With<Shark>(new Panic());

        creature.NoticeHunter(Place<Shark>(20));
        creature.NoticeHunter(Place<LivingEntity>(30));
        // Neither a fellow shark nor a plain creature adds to the meter. They come first, so that
        // the 0.33 below is the angler fish's alone.
        Assert.Equal(0, creature.PassiveValue);

        creature.NoticeHunter(Place<AnglerFish>(40));
        Assert.Equal(0.33f, creature.PassiveValue);
    }

    [Fact]
    public void HypnosisStopsWhatIsInFrontWhileItAttacks()
    {
        var (creature, victim) = (With<LivingEntity>(new Hypnose()), Place<LivingEntity>(20));
        // The victim is moved to 4 ahead of the creature, since Place only sets it aside along X.
        victim.Transform.Position = creature.Position + Vector3.Forward * 4;
        victim.IsSwimming = true;

        // The bite is pressed and not released, which keeps the attack going while the hypnosis
        // works.
        creature.Cast(ThingAction.Type.Bite, start: true);
        Run(1.5f);

        Assert.False(victim.IsSwimming);
        // The victim has been told to turn back towards its hypnotist: a Z below -0.9 allows about
        // 25 degrees off straight back.
        Assert.True((victim.TargetRotation * Vector3.Forward).Z < -0.9f);
    }

    [Fact]
    public void EachSpeciesFeelsItsOwnPassive()
    {
        var (crab, lizard) = (With<Crab>(new Alcoholism()), With<MarineLizardWalkable>(new ColdBlood(), 20));
        var (turtle, angler) = (With<Turtle>(new AirBreather(), 40), With<AnglerFish>(new Attraction(), 60));
        var diver = Place<LivingEntity>(80);
        diver.SceneObject.Add(new AirBreathing { Enabled = false, Oxygen = 1 });
        // The buff comes after the breathing component it relies on; in the theory above, a
        // creature without one keeps its 30 damage.
        new OxygenBuff().Apply(diver);
        turtle.NeckHigh = new SceneObject("Nose").Transform;

        Run(1);

        // Compare the plain creature's rows above: the same passives take the crab from 30 to
        // 74.25 and the diver from 30 to 75, and slow the lizard from 1.5 to 1.2.
        Assert.Equal(74.25f, crab.DamageStat, 0.3f);
        Assert.Equal(1.2f, lizard.mSpd, 0.02f);
        Assert.Equal((1, true, 75), (turtle.PassiveValue, angler.Invisible, diver.DamageStat));
    }

    /// <summary>
    /// Undoes the hold that Place puts on a creature. Without drag the speed given here is not worn
    /// away during the run.
    /// </summary>
    private static void Cruise(LivingEntity creature, float speed)
    {
        (creature.isKinematic, creature.Body.Drag) = (false, 0);
        creature.Body.Velocity = Vector3.Forward * speed;
    }

    /// <summary>
    /// The passive is applied after Place has run a frame and put the creature into play, so it
    /// never meets one that is only half set up.
    /// </summary>
    private T With<T>(Passive passive, float x = 0) where T : LivingEntity, new()
    {
        var creature = Place<T>(x);
        passive.Apply(creature);
        return creature;
    }
}
