using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>The land stander of penguins and seals: it swims evenly, and walks the way that its model faces.</summary>
public sealed class Waddler(FishCtr fish, Waddler.Gait gait) : LandStander(fish)
{
    private const string IdleOnLand = "Idle-Stand";
    private const string WalkOnLand = "Walk-Stand";
    private const string RunOnLand = "Run-Stand";
    private const string IdleInWater = "Idle-Swim";
    private const string WalkInWater = "Walk-Swim";

    private static readonly string[] Fidgets = ["Random0-Stand", "Random1-Stand", "Random2-Stand"];
    private static readonly string[] Paced = [WalkOnLand, RunOnLand, WalkInWater];

    private AirBreathing? breathing;

    /// <summary>Seconds left of a fidget.</summary>
    private float RandomTime;

    /// <summary>Every clip that it may play.</summary>
    public IEnumerable<string> Clips =>
        [IdleOnLand, IdleInWater, gait.SprintInWater, .. Paced, .. gait.Fidgets ? Fidgets : []];

    /// <summary>It has a fall of its own in the air, and none on the ground.</summary>
    public override bool FallsAsFish => false;

    protected override float DragOnLand => 1;

    protected override GroundProbe Probe =>
        new(Lift: 1, Reach: gait.Reach * Fish.Scale + gait.Slack,
            Rest: gait.Rest * Fish.Scale + gait.Slack, Press: 0.3f);

    protected override (string InWater, string OnLand) StrokeClips => (WalkInWater, WalkOnLand);

    protected override bool Restless => gait.Restless;

    public override void Start(Transform? head)
    {
        breathing = Fish.Get<AirBreathing>();
        if (head?.Parent?.Parent is { } shoulders)
            Fish.Animation?[LivingEntity.OpenMouthClip]?.AddMixingTransform(shoulders);
    }

    public override void Fall()
    {
        if (!Standing && Fish.IsAboveWaterLevel)
            Fish.Body.AddForce(Vector3.Down * gait.Fall, ForceMode.VelocityChange);
    }

    public void Drive()
    {
        if (!Fish.IsSwimming)
        {
            if (Standing && !Fish.RigidControll)
                Fish.Body.Velocity *= gait.Slide;
        }
        else if (Standing)
        {
            var thrust = Exert(3 * Fish.Scale) * (Fish.IsSprinting ? gait.Run : gait.Walk);
            var way = Fish.Animation?.Transform.Forward ?? Fish.Forward;
            Fish.Body.AddForce(way * Fish.Impulse(thrust), ForceMode.VelocityChange);
        }
        else
        {
            Fish.Propel(Exert(2));
        }
    }

    public override void Wander()
    {
        WanderInWater();
        if (gait.Roams)
            WanderOnLand(chance: 5);
    }

    public override void Animate()
    {
        if (Fish.Animation is not { } animation)
            return;

        RandomTime -= Time.Delta;
        if (Standing)
        {
            AnimateOnLand(animation);
        }
        else
        {
            animation.CrossFade(!Fish.IsSwimming ? IdleInWater : Fish.IsSprinting ? gait.SprintInWater : WalkInWater);
            Unpose(animation.Transform, Time.Delta);
        }

        var pace = Fish.ClipPace((Fish.IsSwimming ? 1.5f : 0) + (Fish.IsSprinting ? 2 : 0));
        foreach (var clip in Paced)
            animation[clip]?.Speed = pace;
    }

    protected override Quaternion Turned(Quaternion body) =>
        Quaternion.Blend(body, Fish.TargetRotation, 5 * Time.Delta);

    /// <summary>In the water it climbs for air, and dives once it has some.</summary>
    private void WanderInWater()
    {
        if (Standing || breathing is null || !LivingEntity.Chance(10))
            return;
        if (breathing.Oxygen < AirBreathing.LowOxygen)
            Fish.TargetRotation = Fish.HeadingPitched(Manoeuvres.SurfacingPitch);
        else if (breathing.Oxygen > 0.9f)
            Fish.TargetRotation = Fish.HeadingPitched(-Manoeuvres.SurfacingPitch);
    }

    private void AnimateOnLand(AnimationPlayer animation)
    {
        if (Fish.IsSwimming)
            animation.CrossFade(Fish.IsSprinting ? RunOnLand : WalkOnLand);
        else if (RandomTime < 0)
            StandAbout(animation);

        var footing = Ground.Point + Vector3.Up * gait.Clearance * Fish.Scale;
        PoseOnGround(animation.Transform, Fish.Transform.InverseTransformPoint(footing), turnRate: 3);
    }

    private void StandAbout(AnimationPlayer animation)
    {
        animation.CrossFade(IdleOnLand);
        if (!gait.Fidgets || Rng.Integer(0, 100) < 96)
            return;
        RandomTime = Rng.Real(0.5f, 3) * Rng.Real(0.1f, 1);
        animation.CrossFade(Rng.Pick(Fidgets));
    }

    /// <summary>The defaults are the grown penguin's.</summary>
    public sealed record Gait
    {
        /// <summary>The speed gained in each physics step in the air.</summary>
        public float Fall { get; init; } = 1;

        /// <summary>The factor of the thrust on land; <see cref="Run"/> is that of a sprint.</summary>
        public float Walk { get; init; } = 1.5f;

        public float Run { get; init; } = 1;

        /// <summary>The share of its speed that it keeps in each physics step of standing still.</summary>
        public float Slide { get; init; } = 0.9f;

        /// <summary>The length of the ground ray, in body sizes.</summary>
        public float Reach { get; init; } = 1.5f;

        /// <summary>The length of ray, in body sizes, beyond which it is pressed down.</summary>
        public float Rest { get; init; } = 1.1f;

        /// <summary>Added to both of those lengths, whatever its size.</summary>
        public float Slack { get; init; }

        /// <summary>How far above the ground its model stands, in body sizes.</summary>
        public float Clearance { get; init; }

        public bool Fidgets { get; init; } = true;

        /// <summary>Whether, while it is not the local player's, it keeps starting to move.</summary>
        public bool Restless { get; init; } = true;

        /// <summary>Whether, standing, it turns now and then towards the far point of every land stander.</summary>
        public bool Roams { get; init; } = true;

        public string SprintInWater { get; init; } = WalkInWater;
    }
}
