/*
 * Covers passives whose effect depends on which peer owns the creature, so it plays them in a
 * networked pond instead of on a lone peer. Actions run on the owner's client, and results are
 * read from the victim or from the creature's copies.
 */
using Mirkvale.Game.Abilities;

namespace Mirkvale.Tests.Game.Abilities;

public sealed class OwnCreatureTests
{
    [Fact]
    public void BleedLandsFiveMoreHitsForOneFullMeter()
    {
        using var pond = new Pond();
        var (client, creature) = pond.Join(Pond.Red, 0);
        var victim = pond.AddDecoy(Pond.Blue, 5);
        var hits = 0;
        victim.OnTakeDamage += (_, _, _) => hits++;
        creature.DamageStat = 5;
        pond.Act(client, new Bleed().Apply, seconds: 5);

        pond.Act(client, own => own.DealDamage(client.CopyOf(victim), default), seconds: 6);

        // One direct hit and five from the bleeding make six. The five seconds before the bite
        // fill the meter.
        Assert.Equal(6, hits);
    }

    [Fact]
    public void OnlyTheOwnerGetsTheRadar()
    {
        using var pond = new Pond();
        var (_, creature) = pond.Join(Pond.Red, 0);

        pond.OnEveryCopy(creature, copy =>
        {
            new BottomFeederSensitivity { InvisibleRadarProjector = SceneObject.Template("Radar") }.Apply(copy);
            // Without a "Radar" child the comparison with null yields false, which is what a copy
            // that is not the owner's must give. The owner's radar must point almost straight
            // down.
            Assert.Equal(copy.IsMyPlayer, copy.Transform.Find("Radar")?.Forward.Y < -0.99f);
        });
    }
}
