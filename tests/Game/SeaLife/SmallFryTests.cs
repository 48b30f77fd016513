/*
 * Tests small prey on the server side of a TestReef: a shoal of boids that gathers, flees and
 * calms down, and an insect that flies about its place and rests on the water. Both tests sample
 * positions over simulated time and accept ranges, since the starting places or movements vary.
 */
using Mirkvale.Content.Foods;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class SmallFryTests : IDisposable
{
    private readonly TestReef _reef = new();

    private Vector3 Middle => _reef.At(0, 4, 0);

    public void Dispose() => _reef.Dispose();

    [Fact]
    public void AShoalKeepsTogetherScattersFromAHunterAndCalmsOnceItIsGone()
    {
        var shoal = _reef.Server.Get(() => Enumerable.Range(0, 16).Select(_ => NewBoid()).ToList());
        _reef.RunSeconds(15);
        Assert.InRange(shoal.Average(boid => Vector3.Distance(boid.Position, Middle)), 0, 3);
        Assert.DoesNotContain(shoal, boid => boid.Running);
        // This is the baseline for the flight speed below, so it has to be taken before the hunter
        // appears.
        var calmSpeed = shoal.Average(boid => boid.Magnitude);

        var hunter = _reef.AddDummy("TigerShark", team: 0, shoal[0].Position + Vector3.Up);
        // The same boids are kept for the later averages. Choosing the running ones again after
        // 0.6 seconds would compare two different groups.
        var startled = shoal.FindAll(boid => boid.Running);
        var before = startled.Average(boid => Vector3.Distance(boid.Position, hunter.Position));
        _reef.RunSeconds(0.6f);
        Assert.True(startled.Count >= 4);
        Assert.True(startled.Average(boid => Vector3.Distance(boid.Position, hunter.Position)) > before + 0.7f);
        Assert.True(startled.Average(boid => boid.Magnitude) > 1.5f * calmSpeed);

        // A member of the shoal is destroyed along with the hunter, so the others must also cope
        // with a vanished neighbour. The check below skips it through Exists.
        _reef.Server.Do(() => Array.ForEach([hunter.SceneObject, shoal[1].SceneObject], gone => gone.Destroy()));
        _reef.RunSeconds(0.2f);
        Assert.DoesNotContain(shoal, boid => boid.Exists() && boid.Running);

        _reef.Server.Do(() => shoal[0].Require<ActiveThing>().TakeDamage(0.01f, null, LivingEntity.DamageType.Normal));
        // Even a wound of 0.01 switches the Boid component off.
        Assert.False(shoal[0].Enabled);
        Assert.Empty(_reef.Network.Complaints);
    }

    [Fact]
    public void AnInsectStaysAboutItsPlaceAndRestsOnTheSurfaceWithoutSinking()
    {
        var place = Middle with { Y = 1 };
        var insect = (Insect)_reef.AddFood("Insect", place);
        var (rests, takeOffs) = (0, 0);
        for (var second = 0; second < 90; second++)
        {
            _reef.RunSeconds(1);
            Assert.InRange(insect.Position.Y, ActiveThing.WaterLevel - 0.2f, 4);
            Assert.InRange(Vector3.Distance(insect.Position, place), 0, 6);
            rests += insect is { act: Insect.Act.Idle, IsAboveWaterLevel: false } ? 1 : 0;
            // Height counts only once a rest has been seen, so a positive total proves that the
            // insect settled on the surface and rose again. One long flight may be counted several
            // times.
            takeOffs += rests > 0 && insect.Position.Y > 0.5f ? 1 : 0;
        }

        Assert.True(takeOffs > 0);
    }

    /// <summary>
    /// Has to run in the server's context, as the caller above does. Home is set by hand so that
    /// the whole shoal gathers round one point despite its random starts.
    /// </summary>
    private Boid NewBoid()
    {
        var sardine = FoodTemplates.Named("Sardine").Instantiate(Middle + Rng.InsideCube(1), Rng.Rotation());
        var boid = sardine.Require<Boid>();
        boid.Home = Middle;
        return boid;
    }
}
