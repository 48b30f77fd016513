/*
 * Builds a crab from its settings: bones first, then the meshes that follow them, the clips and
 * the landmarks. Assemble runs the whole sequence, and its order matters: the claws and legs must
 * exist before CrabClips takes their bones, and the eyes before the patch that is laid over one.
 * The underside is measured from the origin, with the feet and the solid capsule both reaching
 * down to Clearance.
 */
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Content.Props;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A broad shell on eight legs, with eyes on stalks and two claws that do its biting.</summary>
public sealed record CrabPlan : BodyPlan
{
    /// <summary>From its middle down to its feet; a crab feels for the ground no farther than 0.5.</summary>
    private const float Clearance = 0.42f;

    /// <summary>
    /// AddLeg spaces hips and headings by the pair's number, so more pairs would carry on round
    /// towards the rear: the fourth already points 132 degrees from straight ahead.
    /// </summary>
    private const int LegPairs = 4;

    public required CrabShell Shell { get; init; }

    public required Coat Coat { get; init; }

    /// <summary>
    /// Its Tips colour is also used for the shell and the ends of the legs.
    /// </summary>
    public required Claws Claws { get; init; }

    public required Eyes Eyes { get; init; }

    /// <summary>From the edge of the shell out to the feet.</summary>
    public float LegSpan { get; init; } = 0.55f;

    /// <summary>
    /// Measured from the middle of the body, not from the hip or the ground.
    /// </summary>
    public float KneeHeight { get; init; } = 0.12f;

    public float LegRadius { get; init; } = 0.065f;

    public Colour? Crown { get; init; }

    /// <summary>Wears an eye patch, and has the clips for a sabre and a bottle.</summary>
    public bool IsPirate { get; init; }

    /// <summary>
    /// Must name a clip that CrabClips.All makes, since those of Piracy are missing from an
    /// ordinary crab.
    /// </summary>
    protected override string PortraitClip => "Idle3";

    protected override void Assemble(BodyBuilder body)
    {
        // The legs hang from the root, so that the shell can bob over feet that stay on the ground.
        var root = body.Skeleton.Add("Hips", null, Vector3.Zero);
        var chest = body.Skeleton.Add(Bone.Chest, root, Vector3.Zero);
        // Drawn in a little from the surface, so that the stalks start inside the shell.
        var stalks = Shell.Point(Eyes.At.X, Eyes.At.Y) * 0.95f;
        var head = body.Skeleton.Add(Bone.Head, chest, stalks with { X = 0 });
        Shell.AddTo(body, chest, Coat, Claws.Tips);
        Eyes.AddOnStalks(body, stalks, head, Coat.Flank);
        var claws = Claws.AddTo(body, chest, Coat.Flank);
        var grip = body.Skeleton.Add("LeftGrip", claws[0].Hand, claws[0].Grip);
        // Even numbers give side -1 and odd ones 1, which is the left before right that CrabClips
        // expects: leg 5 is pair 2, side 1.
        Bone[][] legs = [.. Enumerable.Range(0, LegPairs * 2).Select(i => AddLeg(body, root, i / 2, i % 2 * 2 - 1))];

        if (Crown is { } metal)
            AddCrown(body, chest, metal);
        var clips = new CrabClips(chest, head, claws[0], claws[1], legs);
        body.Clips.AddRange(clips.All);
        if (IsPirate)
        {
            AddEyePatch(body, head);
            body.Clips.AddRange(clips.Piracy(grip));
        }

        // Using with keeps the landmarks already set, the eyes among them. The capsule lies across
        // the body, and its radius brings its underside level with the feet.
        body.Landmarks = body.Landmarks with
        {
            Mouth = new Vector3(0, -0.1f, Shell.Size.Z + 0.3f),
            MouthRadius = 0.45f,
            Capsules = [new BodyCapsule(Vector3.Zero, Clearance, Shell.Size.X * 2 + 0.3f, Direction: 0)],
            SideFins = [.. legs.Select(leg => leg[0])],
        };
    }

    /// <summary>
    /// Three pieces hang on two bones: shin and foot share the knee, so the ankle never bends. The
    /// result is hip then knee, as CrabClips indexes them.
    /// </summary>
    private Bone[] AddLeg(BodyBuilder body, Bone root, int pair, int side)
    {
        var hip = Shell.Point(side * (0.42f + pair * 0.115f), -0.25f) * 0.9f;
        // The pairs point 66, 88, 110 and 132 degrees from straight ahead.
        var outward = Quaternion.Euler(0, side * (66 + pair * 22), 0) * Vector3.Forward * LegSpan;
        var knee = (hip + outward * 0.55f) with { Y = KneeHeight };
        // Nearly above the foot and halfway down from the knee, at -0.15 by default, so the last
        // piece drops steeply.
        var ankle = (hip + outward * 0.95f) with { Y = float.Lerp(KneeHeight, -Clearance, 0.5f) };
        var foot = (hip + outward) with { Y = -Clearance };
        var name = Bone.Sided(side, $"Leg{(char)('A' + pair)}");
        var leg = body.Skeleton.AddChain(name, root, [hip, knee]);
        var skin = Coat.Fins ?? Coat.Flank;
        Tube.Segment(hip, knee, LegRadius, LegRadius * 1.1f, Coat.Flank, skin).AddOn(body, leg[0]);
        Tube.Segment(knee, ankle, LegRadius, LegRadius * 0.8f, Coat.Flank, skin).AddOn(body, leg[1]);
        Tube.Segment(ankle, foot, LegRadius * 0.8f, LegRadius * 0.1f, skin, Claws.Tips).AddOn(body, leg[1]);
        return leg;
    }

    private void AddCrown(BodyBuilder body, Bone chest, Colour metal)
    {
        var placement = Transform.Compose(
            new Vector3(0, Shell.Size.Y * 0.86f, -0.06f), Quaternion.Euler(-8, 0, 6), new Vector3(0.62f));
        (Regalia.Crown(metal) with { Placement = placement, Weights = _ => chest.Weights }).AddTo(body);
    }

    private void AddEyePatch(BodyBuilder body, Bone head)
    {
        var (eye, radius, leather) = (body.Landmarks.Eyes[0], Eyes.Radius, Colour.Hex("#16141c"));
        // Flipping X mirrors the gaze for the eye on the other side.
        var facing = Eyes.StalkGaze * new Vector3(-1, 1, 1);
        // The outline is in eye radii, and the placement scales it to fit an eye of another size.
        var patch = new Lathe(leather, new(0.98f, 0.3f), new(0.85f, 0.7f), new(0.5f, 1), new(0, 1.1f))
        {
            Placement = Transform.Compose(eye, Quaternion.FromTo(Vector3.Up, facing), new Vector3(radius)),
            Weights = _ => head.Weights,
        };
        patch.AddTo(body);
        // A band 1.04 radii wide, just clear of the eye; it keeps the leather and the weights of
        // the patch.
        var strap = Transform.Compose(eye, Quaternion.Euler(0, 0, 25), new Vector3(radius));
        (patch with { Outline = [new(1.04f, -0.16f), new(1.04f, 0.16f)], Placement = strap }).AddTo(body);
    }
}
