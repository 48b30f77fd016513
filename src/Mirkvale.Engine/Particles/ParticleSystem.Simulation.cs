/*
 * Spawns, moves and retires the system's particles. Advance enters through Simulate, which runs
 * Begin on a start and then one Step; a Step spawns what the rate has earned, then MoveAll ages,
 * moves and culls the lot. Live particles are the first _count entries of _particles, in no
 * lasting order. A newborn has no Position, Size or Colour until MoveAll has passed over it, so
 * spawning comes before moving.
 */
namespace Mirkvale.Engine.Particles;

public sealed partial class ParticleSystem
{
    private const int PrewarmSteps = 40;

    /// <summary>An emitter that moves farther in one frame has jumped, and leaves no particles along the way.</summary>
    private const float LongestStride = 5;

    [NotCopied]
    private Particle[] _particles = [];

    [NotCopied]
    private int _count;

    /// <summary>The part of a particle that the rate has not yet paid out.</summary>
    [NotCopied]
    private float _owed;

    [NotCopied]
    private Vector3 _lastOrigin;

    [NotCopied]
    private Bounds _bounds;

    /// <summary>Makes particles at once, whether or not it is playing.</summary>
    public void Emit(int count)
    {
        if (SceneObject.IsActiveInHierarchy && !SceneObject.Peer.IsHeadless)
            Spawn(count, Transform.DrawnPosition, Transform.DrawnPosition);
    }

    private void Simulate(float seconds)
    {
        var origin = Transform.DrawnPosition;
        // A start or a jump collapses the path to a point, so nothing is strewn between the old
        // place and the new.
        if (_isStarting || Vector3.Distance(origin, _lastOrigin) > LongestStride)
            _lastOrigin = origin;
        if (_isStarting && IsPlaying && EmissionEnabled)
            Begin(origin);
        Step(seconds, origin);
    }

    private void Begin(Vector3 origin)
    {
        Spawn(Settings.Burst, origin, origin);
        // Each of the 40 steps covers a fortieth of the longest lifetime: 0.05 seconds when
        // Lifetime.Max is 2.
        for (var i = 0; Settings.Prewarm && i < PrewarmSteps; i++)
            Step(Lifetime.Max / PrewarmSteps, origin);
    }

    private void Step(float seconds, Vector3 origin)
    {
        if (IsPlaying && EmissionEnabled)
        {
            // At a rate of 50, a step of 0.05 seconds adds 2.5: two particles spawn and 0.5
            // carries over. Whole particles that MaxParticles refuses are dropped, not saved up.
            _owed += Rate * seconds;
            Spawn((int)_owed, _lastOrigin, origin);
            _owed %= 1;
        }

        _lastOrigin = origin;
        MoveAll(seconds, origin);
    }

    private void Spawn(int count, Vector3 from, Vector3 to)
    {
        // Negative once MaxParticles has been set below the living count; the early return covers
        // that.
        count = Math.Min(count, MaxParticles - _count);
        if (count <= 0)
            return;

        if (_count + count > _particles.Length)
            Array.Resize(ref _particles, Math.Min(MaxParticles, 2 * (_count + count)));
        var random = SceneObject.Peer.State<EffectsSystem>().Random;
        var rotation = Settings.FollowsEmitter ? Quaternion.Identity : Transform.DrawnRotation;
        for (var i = 1; i <= count; i++)
        {
            // Counting from 1 puts the last particle at the new origin and none at the old, where
            // the previous step ended.
            var origin = Settings.FollowsEmitter ? Vector3.Zero : Vector3.Lerp(from, to, (float)i / count);
            _particles[_count++] = NewParticle(random, origin, rotation);
        }
    }

    private Particle NewParticle(RandomSource random, Vector3 origin, Quaternion rotation)
    {
        var (offset, direction) = Settings.Shape.Draw(random);
        var scale = Settings.ScalesWithEmitter ? MathF.Abs(Transform.WorldScale.X) : 1;
        return new Particle
        {
            Place = origin + rotation * (offset * Transform.WorldScale),
            Motion = rotation * direction * (Speed.Draw(random) * scale),
            Lifetime = Lifetime.Draw(random),
            Scale = scale,
            BirthSize = Settings.Size.Draw(random) * scale,
            Spin = random.Real(-Settings.Spin, Settings.Spin),
            Angle = Settings.Spin == 0 ? 0 : random.Real(0, 360),
            Phase = random.Real(0, 100),
        };
    }

    private void MoveAll(float seconds, Vector3 origin)
    {
        var rotation = Settings.FollowsEmitter ? Transform.DrawnRotation : Quaternion.Identity;
        // Motion is in the emitter's frame for followers, so world up is turned into that frame
        // first.
        var lift = rotation.Inverted * Vector3.Up * (Settings.Buoyancy * seconds);
        var kept = MathF.Exp(-Settings.Drag * seconds);
        var (bounds, widest) = (new Bounds(origin, origin), 0f);
        // Runs backwards because a dead particle's place is taken by the last live one, which this
        // pass has already moved.
        for (var i = _count - 1; i >= 0; i--)
        {
            ref var particle = ref _particles[i];
            particle.Motion = (particle.Motion + lift * particle.Scale) * kept;
            Move(ref particle, seconds, origin);
            particle.Position = Settings.FollowsEmitter ? origin + rotation * particle.Place : particle.Place;
            particle.Velocity = rotation * particle.Motion;
            if (HasEnded(particle))
            {
                particle = _particles[--_count];
                continue;
            }

            Dress(ref particle);
            (bounds, widest) = (bounds.Including(particle.Position), MathF.Max(widest, particle.Size));
        }

        _bounds = bounds.Grown(widest);
    }

    private void Move(ref Particle particle, float seconds, Vector3 origin)
    {
        particle.Age += seconds;
        particle.Angle += particle.Spin * seconds;
        particle.Place += particle.Motion * seconds;
        if (Settings.Wobble != 0)
        {
            var phase = particle.Phase + particle.Age * Settings.WobbleRate;
            var sway = Vector3.Sin(new Vector3(1, 0.61f, 0.83f) * phase);
            particle.Place += sway * (Settings.Wobble * particle.Scale * seconds);
        }

        // With a box 10 wide, a particle 6 from the centre rounds to one box and lands at -4; one
        // at 4 stays.
        if (Settings.WrapsAround)
            particle.Place -= Settings.Shape.Size * Vector3.Round((particle.Place - origin) / Settings.Shape.Size);
    }

    private bool HasEnded(in Particle particle) =>
        particle.Age >= particle.Lifetime
        || particle.Position.Y > Settings.Heights.Max
        || particle.Position.Y < Settings.Heights.Min;

    private void Dress(ref Particle particle)
    {
        // HasEnded has let through only ages below Lifetime, so life stays under 1 and a zero
        // Lifetime is not divided by.
        var life = particle.Age / particle.Lifetime;
        particle.Size = particle.BirthSize * (Settings.SizeOverLife?.Evaluate(life) ?? 1);
        particle.Colour = Settings.ColourOverLife.Evaluate(life);
    }
}
