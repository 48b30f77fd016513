/*
 * Checks particle systems and trails by running game time and looking at the live particles,
 * points and objects. Emitter makes a system in the current peer, so the server test creates its
 * own headless peer first. Counts and places are given as ranges where they depend on frame timing
 * or random starts.
 */
using Mirkvale.Engine.Particles;

namespace Mirkvale.Tests.Engine.Particles;

public sealed class ParticleTests : IDisposable
{
    private readonly TestPeer _peer = new();

    public void Dispose() => _peer.Dispose();

    [Fact]
    public void EmitsAtItsRateUpToItsLimitAndLeavesTheRulesDrawsAlone()
    {
        var system = Emitter(new() { Rate = 30, Lifetime = 2 });
        _peer.RunSeconds(1);
        Assert.InRange(system.Particles.Length, 29, 30);

        // At 1.9 seconds a rate of 30 would give about 57 particles, and none has yet reached its
        // lifetime of 2, so only the limit can hold the count at 40.
        system.MaxParticles = 40;
        _peer.RunSeconds(0.9f);
        Assert.Equal(40, system.Particles.Length);

        system.Stop();
        _peer.RunSeconds(2);
        Assert.Equal(0, system.Particles.Length);
        // The game's generator still gives the first value of seed 1, so the particles have not
        // drawn from it.
        Assert.Equal(new RandomSource(1).Value(), Rng.Value());
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 11)]
    [InlineData(false, true, 12)]
    public void ParticlesStayFollowOrWrapWhenTheEmitterMoves(bool follows, bool wraps, float expectedX)
    {
        // A box without size starts the particles at one point, so their average shows plainly
        // whether they moved along. In the wrapping case they spread around the emitter's new
        // place, hence the tolerance.
        var shape = EmitterShape.Box(new Vector3(wraps ? 4 : 0));
        var system = Emitter(new() { Burst = 200, Shape = shape, FollowsEmitter = follows, WrapsAround = wraps });
        _peer.RunFrames();
        system.Transform.Position = Vector3.Right * (wraps ? 12 : 11);
        _peer.RunFrames();

        Assert.Equal(expectedX, system.Particles.ToArray().Average(particle => particle.Position.X), 0.3f);
        // The bounds must follow the particles too, not just the emitter.
        Assert.All(system.Particles.ToArray(), particle => Assert.True(system.WorldBounds.Contains(particle.Position)));
    }

    [Fact]
    public void AnEffectEndsWhenItsLastBubbleReachesTheSurface()
    {
        // The parent's own emission is over at once, so it is the child's bubble that keeps the
        // effect alive.
        var effect = Emitter(new() { Duration = 0, DestroysWhenDone = true }).SceneObject;
        effect.AddChild("Bubbles", Vector3.Down).Add(new ParticleSystem
        {
            Settings = new() { Burst = 1, Duration = 0, Lifetime = 9, Buoyancy = 2, Heights = new(-9, 0) },
        });

        // From rest, an acceleration of 2 lifts the bubble by t²: 0.81 after 0.9 seconds and 1.21
        // after 1.1. It starts 1 below the surface, so it arrives in between, long before its
        // lifetime of 9.
        _peer.RunSeconds(0.9f);
        Assert.True(effect.Exists());
        _peer.RunSeconds(0.2f);
        Assert.False(effect.Exists());
    }

    [Fact]
    public void AServerKeepsThePlayStateWithoutParticles()
    {
        using var server = new TestPeer(headless: true);
        var system = Emitter(new() { Rate = 50, Burst = 5, Duration = 1, DestroysWhenDone = true });
        server.RunSeconds(0.5f);
        Assert.True(system.IsPlaying && system.Particles.IsEmpty);
        // 1.1 seconds is past the duration of 1, so the system must end by its clock although it
        // never held a particle.
        server.RunSeconds(0.6f);
        Assert.False(system.Exists());
    }

    [Fact]
    public void ATrailKeepsSpacedPointsForItsLifetime()
    {
        var trail = new SceneObject("Trail").Add(new TrailRenderer { Lifetime = 1, Spacing = 0.5f });
        for (var frame = 0; frame < 120; frame++)
        {
            trail.Transform.Position += Vector3.Forward * 0.1f;
            _peer.RunFrames();
        }

        // The newest point stays on the moving object, without waiting for the spacing to be
        // filled.
        Near.Equal(trail.Transform.Position, trail.Points[^1].Position);
        // The object ends at Z = 12, so the oldest point trails it by 5.3 to 6.1 units. At 0.5
        // apart that makes about a dozen points, and older ones must have been dropped.
        Assert.InRange(trail.Points[0].Position.Z, 5.9f, 6.7f);
        Assert.InRange(trail.Points.Length, 10, 14);
    }

    private static ParticleSystem Emitter(ParticleSettings settings) =>
        new SceneObject("Effect").Add(new ParticleSystem { Settings = settings });
}
