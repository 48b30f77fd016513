using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Rigging;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Bodies.Parts;

/// <summary>
/// A head and body in one piece, with its backbone and jaw: what fins, limbs, eyes and features are set on.
/// </summary>
public sealed partial class Trunk
{
    private readonly BoneRun _backbone;

    /// <param name="neck">How far along the head ends.</param>
    /// <param name="spineBones">How many bones bend the body between the chest and the tail.</param>
    /// <param name="shoulders">How far along a neck that bends ends, if there is one.</param>
    public Trunk(
        BodyBuilder body, Profile profile, Coat coat, Mouth mouth, float neck, int spineBones, float? shoulders = null)
    {
        (Body, Profile, Coat, Mouth, Neck) = (body, profile, coat, mouth, neck);
        var collar = shoulders ?? neck;
        var waist = collar + (1 - collar) / (spineBones + 1);
        var step = (0.97f - waist) / spineBones;
        Chest = body.Skeleton.Add(Bone.Chest, null, OnAxis((collar + waist) / 2));
        NeckBones = shoulders is null
            ? []
            : body.Skeleton.AddChain("Neck", Chest, [profile.Center(collar), profile.Center((neck + collar) / 2)]);
        Head = body.Skeleton.Add(Bone.Head, NeckBones is [.., var nape] ? nape : Chest, profile.Center(neck));
        Jaw = body.Skeleton.Add(Bone.Jaw, Head, profile.Point(mouth.Corner, mouth.Height) with { X = 0 });
        var spine = body.Skeleton.AddChain(
            "Spine", Chest, Enumerable.Range(0, spineBones).Select(i => OnAxis(waist + i * step)));
        Tail = [.. spine, body.Skeleton.Add("Tail", spine[^1], OnAxis(0.97f))];
        var tailStations = Tail.Select((bone, i) => (bone, waist + (i + 0.5f) * step));
        var neckStations = NeckBones.Reverse().Select((bone, i) => (bone, float.Lerp(neck, collar, 0.25f + i * 0.5f)));
        _backbone = new BoneRun([(Head, neck * 0.6f), .. neckStations, (Chest, (collar + waist) / 2), .. tailStations]);
        body.Landmarks = WithOwnLandmarks(body.Landmarks);

        Vector3 OnAxis(float along) => new(0, 0, profile.Z(along));
    }

    public BodyBuilder Body { get; }

    public Profile Profile { get; }

    public Coat Coat { get; }

    public Mouth Mouth { get; }

    public float Neck { get; }

    public Bone Chest { get; }

    /// <summary>"Neck1" at the shoulders and "Neck2" behind the head, or none.</summary>
    public IReadOnlyList<Bone> NeckBones { get; }

    public Bone Head { get; }

    public Bone Jaw { get; }

    /// <summary>"Spine1" and onwards, then "Tail".</summary>
    public IReadOnlyList<Bone> Tail { get; }

    /// <summary>For a vertex that bends with the body.</summary>
    public BoneWeights WeightsAt(Vector3 point) => _backbone.WeightsAt(Profile.Along(point.Z));

    /// <summary>The bone to hang a limb from.</summary>
    public Bone BoneAt(float along) => Tail.LastOrDefault(bone => bone.Position.Z >= Profile.Z(along)) ?? Chest;

    public Colour ColourAt(float along, float height) => Coat.ColourAt(Profile.SkinAt(along, height), Body.Seed);

    /// <summary>Makes the solid capsule end where the feet do, that far below the middle.</summary>
    public void StandAt(float clearance)
    {
        var bulk = Body.Landmarks.Capsules[0];
        Body.Landmarks = Body.Landmarks with
        {
            Capsules = [bulk with { Center = bulk.Center with { Y = 0 }, Radius = clearance }],
        };
    }

    private Landmarks WithOwnLandmarks(Landmarks landmarks)
    {
        const float Reach = 0.9f;
        var stoutest = Profile.Sections.MaxBy(section => section.Y - section.Z + 2 * section.W).X;
        var radii = Profile.Radii(stoutest);
        var center = Profile.Center(stoutest) with { Z = Profile.Z(Reach / 2) };
        return landmarks with
        {
            Mouth = Jaw.Position with { Z = Profile.Z(Mouth.Front / 2) },
            MouthRadius = Scalar.Clamp(Profile.Radii(Mouth.Corner).Length(), 0.2f, 0.4f),
            JawOpenRotation = new Vector3(Mouth.Gape, 0, 0),
            Capsules = [new BodyCapsule(center, (radii.X + radii.Y) / 2, Profile.Length * Reach)],
            Tail = Tail,
        };
    }
}
