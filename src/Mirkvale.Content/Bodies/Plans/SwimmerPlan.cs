using Mirkvale.Content.Bodies.Features;
using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>
/// An animal that is one trunk with a jaw, eyes and fins, and swims by a wave that runs down its spine.
/// </summary>
public abstract record SwimmerPlan : BodyPlan
{
    public required Profile Profile { get; init; }

    public required Coat Coat { get; init; }

    public Mouth Mouth { get; init; } = new();

    public Eyes Eyes { get; init; } = new();

    /// <summary>How far along the head ends.</summary>
    public float Neck { get; init; } = 0.27f;

    /// <summary>How far along the neck ends, for an animal that can bend it.</summary>
    public float? Shoulders { get; init; }

    public IReadOnlyList<Fin> Fins { get; init; } = [];

    public IReadOnlyList<Feature> Features { get; init; } = [];

    /// <summary>The blend shapes, in the order in which the species' class counts them.</summary>
    public IReadOnlyList<TrunkShape> Shapes { get; init; } = [];

    protected abstract Stroke Stroke { get; }

    protected virtual bool HasFleshyFins => false;

    protected virtual Trunk.Relief? Relief => null;

    protected override BodyPlan WithEyesScaled(float factor) => this with { Eyes = Eyes.Scaled(factor) };

    protected sealed override void Assemble(BodyBuilder body)
    {
        var trunk = new Trunk(body, Profile, Coat, Mouth, Neck, Stroke.SpineBones, Shoulders);
        trunk.AddSkin(Relief, Fins.FirstOrDefault(fin => fin.IsTail)?.ColourOn(Coat));
        foreach (var fin in Fins)
            fin.AddTo(trunk, HasFleshyFins);
        Eyes.AddTo(trunk);
        foreach (var feature in Features)
            feature.AddTo(trunk);
        foreach (var shape in Shapes)
            trunk.AddShape(shape);
        Complete(trunk, new SwimClips(trunk, Stroke));
    }

    /// <summary>Adds the clips; a plan with limbs or clips of its own adds those here.</summary>
    protected virtual void Complete(Trunk trunk, SwimClips clips) => trunk.Body.Clips.AddRange(clips.All);
}
