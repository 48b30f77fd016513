/*
 * Activates abilities by hand on bench creatures and reads back cooldowns, meters, renderers and
 * groups. A test places its creatures, applies the ability where it needs that, calls Activate,
 * and lets time pass with Run before it looks again. Nothing here goes through player input, so a
 * failure points to the ability or the creature's state.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Abilities;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Player;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.Abilities;

public sealed class ActiveTests : AbilityBench
{
    [Theory]
    [InlineData(typeof(UltrasoundStun), 12)]
    [InlineData(typeof(TurtleHide), 10)]
    [InlineData(typeof(SandHide), 3)]
    [InlineData(typeof(CallOfBrotherhood), 1)]
    [InlineData(typeof(InkB), 0)]
    [InlineData(typeof(Inflate), 0)]
    [InlineData(typeof(Sting), 0)]
    [InlineData(typeof(ElectricShock), 0)]
    public void OnAPlainCreatureAtMostACooldownStartsAndRunsDown(Type type, float cooldown)
    {
        Place<LivingEntity>(20).SceneObject.Add(new PlayerController { Enabled = false });
        var (creature, active) = (Place<LivingEntity>(), (Active)Activator.CreateInstance(type)!);
        // A half-full meter shows that activation neither spends nor fills it on a plain creature.
        creature.PassiveValue = 0.5f;
        active.Apply(creature);

        active.Activate(creature);
        Assert.Equal((cooldown, 0.5f, false), (creature.ActiveCooldown, creature.PassiveValue, creature.Invisible));

        Run(2);
        // The cooldown stops at zero: 12 has run down to 10 after two seconds, while 3 ends at 1
        // and 1 ends at 0.
        Assert.Equal(MathF.Max(0, cooldown - 2), creature.ActiveCooldown, 0.06f);
    }

    [Fact]
    public void EachSpeciesUsesItsOwnPower()
    {
        var (puffer, turtle, eel) = (Place<Fugu>(), Place<Turtle>(20), Place<ElectricEel>(40));
        // The eel starts with a full meter and its sparks switched off, so sparks that are on
        // afterwards can only come from the activation.
        var scorpion = Place<Megalograptus>(60);
        (eel.PassiveValue, eel.ElectirictyParticleSystem) = (1, new SceneObject("Sparks") { Active = false });

        new Inflate().Activate(puffer);
        new TurtleHide().Activate(turtle);
        new Sting().Activate(scorpion);
        new ElectricShock().Activate(eel);
        Assert.Equal((1, true, true), (puffer.PassiveValue, turtle.isHidden, eel.ElectirictyParticleSystem.Active));
        Assert.InRange(scorpion.UpdateAnimationDelay, 0.5f, 1.5f);

        Run(2);
        // The shock uses up its charge within the two seconds and switches the sparks off by
        // itself.
        Assert.True(eel is { PassiveValue: <= 0.05f, ElectirictyParticleSystem.Active: false });
    }

    [Fact]
    public void ABuriedCreatureVanishesAndAHitShowsIt()
    {
        Peer.Current.Resources.Add(MaterialManager.ResourcePath, () => new MaterialManager());
        var (creature, hide, skin) = (Place<LivingEntity>(), new SandHide(),
            new Material("Skin", Shaders.Creature) { MainTexture = PaintedTexture.From("Skin", 1, 1, _ => Colour.White) });
        var renderer = creature.SceneObject.AddChild("Skin").Add(new MeshRenderer { SharedMaterial = skin });
        creature.AddDetailRenderer(renderer.SceneObject.Add(new DetailRenderer { HD = true }));
        // The ground block lies 0.3 below the creature, which gives it something to bury itself
        // in.
        AddGround(creature.Position + Vector3.Down * 0.3f);
        hide.Apply(creature);

        hide.Activate(creature);
        // The second activation must not take the camouflage for the creature's own skin. If it
        // did, the hit below could not bring the first material back.
        hide.Activate(creature);
        Run(6.5f);
        // Hiding has two stages: at 6.5 seconds the skin is still drawn, with the camouflage
        // shader, and a second later the renderer is off.
        Assert.Equal((true, true, Shaders.Camouflage), (creature.Invisible, renderer.Enabled,
            renderer.SharedMaterial?.Shader));
        Run(1);
        Assert.False(renderer.Enabled);

        Hit(Place<LivingEntity>(20), creature);
        Run(0.1f);
        Assert.Equal((false, true, skin), (creature.Invisible, renderer.Enabled, renderer.SharedMaterial));
    }

    [Fact]
    public void FollowersCostExperienceAndTheirLeadCanBeHandedOn()
    {
        var creature = Place<LivingEntity>();
        var pop = new Pop { PrefabToSpawn = Dummies.Creature("Follower", new LivingEntity()).Require<LivingEntity>() };
        pop.Activate(creature);
        // At its starting level the creature cannot pay, so no group is formed.
        Assert.Null(creature.Group);

        creature.Level = 3;
        pop.Activate(creature);
        // The required experience is read after the call, at level 2. The creature has dropped one
        // level and stands 0.0125 short of the next.
        Assert.Equal((2, creature.GetRequiredExp() - 0.0125f), (creature.Level, creature.Experience));
        pop.Activate(creature);
        var group = creature.Group!;
        // Two paid calls have brought two followers, which makes three members with the creature.
        Assert.Equal((3, creature), (group.LivingEntityes.Count, group.Leader));

        // The lead goes to the last member of the list. The second call, made by a creature that
        // no longer leads, takes it back.
        new CallOfBrotherhood().Activate(creature);
        Assert.Equal(group.LivingEntityes[^1], group.Leader);
        new CallOfBrotherhood().Activate(creature);
        Assert.Equal(creature, group.Leader);
    }
}
