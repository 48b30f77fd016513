/*
 * Shapes a ringed swimmer with a sucker at each end and gives it its clips. Stroke and Relief
 * replace the base plan's values, and Complete then adds a bone for the front sucker, both
 * suckers, the teeth and four clips. The bone has to come first, since the front sucker and the
 * teeth are placed from it and OpenMouth moves it. SuckerRadius is the unit for suckers and teeth
 * alike, so they grow together.
 */
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Animation;
using static Mirkvale.Content.Bodies.Rigging.Motions;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A ringed body with a sucker at each end. It humps along the ground and ripples through the water.</summary>
public sealed record WormPlan : SwimmerPlan
{
    /// <summary>The rules set the time to this share of a bite's strength, so the phase is that strength.</summary>
    private const float BiteSeconds = 1 / 3f;

    private const int Rings = 22;
    private const int Teeth = 10;

    public required Colour Lips { get; init; }

    public float SuckerRadius { get; init; } = 0.17f;

    protected override Stroke Stroke =>
        new(SpineBones: 7, Seconds: 0.8f, RootTurn: 13, TipTurn: 26, Waves: 1.1f, FinTurn: 0, IsUpAndDown: true);

    /// <summary>
    /// The root of the sine's size makes 22 round bulges with sharp grooves between them: 0.68 at
    /// along 0, 1.06 at 1/44 and 0.68 again at 1/22.
    /// </summary>
    protected override Trunk.Relief Relief => (in SkinPoint point, float _) =>
        0.68f + 0.38f * MathF.Sqrt(MathF.Abs(MathF.Sin(point.Along * Rings * MathF.PI)));

    protected override void Complete(Trunk trunk, SwimClips clips)
    {
        var body = trunk.Body;
        var sucker = body.Skeleton.Add("Sucker", trunk.Head, trunk.Profile.Center(0.02f));
        AddSucker(body, sucker, sucker.Position, pitch: 90);
        AddSucker(body, trunk.Tail[^1], trunk.Profile.Center(0.99f), pitch: -90);
        AddTeeth(body, sucker);
        // Throb passes through both signs, so the chest goes from 1.06 wide and 0.86 long to 0.94
        // wide and 1.14 long.
        var squeeze = new BoneOffset(Stretch: new Vector3(0.06f, 0.06f, -0.14f));
        // Pulse is at rest at phases 0 and 1, so OpenMouth is widest at 0.5.
        body.Clips.AddRange(
            Loop("Idle", 2.8f, [.. clips.Spine(0.2f), Swing(trunk.Head, new(0, 18, 0), about: new(-14, 0, 0))]),
            Loop("Walk", 1.4f, [.. clips.Spine(0.6f), Throb(trunk.Chest, squeeze)]),
            Loop("Swim", Stroke.Seconds, clips.Spine(1)),
            Once("OpenMouth", BiteSeconds, Pulse(sucker, new BoneOffset(new(-12, 0, 0), Stretch: new(0.6f)))));
        trunk.StandAt(-trunk.Profile.Sections.Min(section => section.Z));
    }

    private void AddSucker(BodyBuilder body, Bone bone, Vector3 at, float pitch)
    {
        Vector2[] outline =
            [new(0.5f, -0.5f), new(0.95f, 0.1f), new(1, 0.4f), new(0.8f, 0.55f), new(0.6f, 0.35f), new(0, 0.25f)];
        new Lathe(outline, (_, along) => Lips.Shaded(along > 0.7f ? 0.2f : 1))
        {
            Placement = Transform.Compose(at, Quaternion.Euler(pitch, 0, 0), new Vector3(SuckerRadius)),
            Weights = _ => bone.Weights,
        }.AddTo(body);
    }

    private void AddTeeth(BodyBuilder body, Bone sucker)
    {
        // The pairs of points stand 36 degrees apart, each leaning forwards and inwards from 0.74
        // to 0.3 of the radius.
        var teeth =
            from i in Enumerable.Range(0, Teeth)
            let turn = Quaternion.Euler(0, 0, 360f * i / Teeth)
            select (At(turn * new Vector3(0, 0.74f, 0.42f)), At(turn * new Vector3(0, 0.3f, 0.8f)));
        Spike.AddAll(body, sucker, SuckerRadius * 0.17f, Colour.White, [.. teeth]);

        Vector3 At(Vector3 offset) => sucker.Position + offset * SuckerRadius;
    }
}
