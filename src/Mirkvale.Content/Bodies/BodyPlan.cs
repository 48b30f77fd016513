using System.Text.Json.Serialization;
using Mirkvale.Content.Bodies.Plans;
using Mirkvale.Content.Bodies.Rigging;

namespace Mirkvale.Content.Bodies;

/// <summary>
/// The "body" of a creature's data file: a kind of animal with one species' proportions and colours. Lengths are in the
/// model's units: it is about 2 long, with its nose towards +z and its middle at the origin.
/// </summary>
[JsonPolymorphic(TypeDiscriminatorPropertyName = "plan")]
[JsonDerivedType(typeof(FishPlan), "fish")]
[JsonDerivedType(typeof(SharkPlan), "shark")]
[JsonDerivedType(typeof(ArmouredFishPlan), "armoured")]
[JsonDerivedType(typeof(WhalePlan), "whale")]
[JsonDerivedType(typeof(DolphinPlan), "dolphin")]
[JsonDerivedType(typeof(SeaLizardPlan), "seaLizard")]
[JsonDerivedType(typeof(PliosaurPlan), "pliosaur")]
[JsonDerivedType(typeof(LizardPlan), "lizard")]
[JsonDerivedType(typeof(SeaTurtlePlan), "seaTurtle")]
[JsonDerivedType(typeof(TurtlePlan), "turtle")]
[JsonDerivedType(typeof(SealPlan), "seal")]
[JsonDerivedType(typeof(PenguinPlan), "penguin")]
[JsonDerivedType(typeof(FrogPlan), "frog")]
[JsonDerivedType(typeof(EelPlan), "eel")]
[JsonDerivedType(typeof(ShrimpPlan), "shrimp")]
[JsonDerivedType(typeof(MantisShrimpPlan), "mantisShrimp")]
[JsonDerivedType(typeof(SeaScorpionPlan), "seaScorpion")]
[JsonDerivedType(typeof(TrilobitePlan), "trilobite")]
[JsonDerivedType(typeof(CrabPlan), "crab")]
[JsonDerivedType(typeof(WormPlan), "worm")]
[JsonDerivedType(typeof(SquidPlan), "squid")]
[JsonDerivedType(typeof(OctopusPlan), "octopus")]
[JsonDerivedType(typeof(JellyfishPlan), "jellyfish")]
[JsonDerivedType(typeof(InsectPlan), "insect")]
public abstract record BodyPlan
{
    /// <summary>0 is matt, 1 is wet and shiny.</summary>
    public float Gloss { get; init; } = 0.55f;

    /// <summary>The direction in which the icon looks at it.</summary>
    public Vector3 PortraitView { get; init; } = new(-1, -0.25f, -0.7f);

    /// <summary>Clips beyond the plan's own.</summary>
    public IReadOnlyList<SwingClip> Clips { get; init; } = [];

    /// <summary>Makes the young of the animal that the rest describes.</summary>
    public bool Young { get; init; }

    /// <summary>The clip that the icon shows a moment of.</summary>
    protected virtual string PortraitClip => "Swim";

    /// <summary>Quick, since no mesh or texture is made until it is drawn.</summary>
    public Body Build(string name)
    {
        if (Young)
            return Juvenile.Of((WithEyesScaled(Juvenile.EyeSize) with { Young = false }).Build(name));

        var body = new BodyBuilder(name) { Gloss = Gloss, PortraitView = PortraitView, PortraitClip = PortraitClip };
        Assemble(body);
        body.Clips.AddRange(Clips.Select(clip => clip.Build(body.Skeleton)));
        return body.Build();
    }

    protected abstract void Assemble(BodyBuilder body);

    protected virtual BodyPlan WithEyesScaled(float factor) => this;
}
