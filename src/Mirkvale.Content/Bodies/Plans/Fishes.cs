using Mirkvale.Content.Bodies.Painting;
using Mirkvale.Content.Bodies.Parts;

namespace Mirkvale.Content.Bodies.Plans;

/// <summary>A bony fish: a gill cover, and fins of web and rays that it rows with.</summary>
public sealed record FishPlan : SwimmerPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 4, Seconds: 0.9f, RootTurn: 5, TipTurn: 20, Waves: 0.45f, FinTurn: 20);

    protected override Trunk.Relief Relief => Gills.Cover;
}

/// <summary>Gill slits, and stiff fins that it glides on.</summary>
public sealed record SharkPlan : SwimmerPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 5, Seconds: 1.3f, RootTurn: 5, TipTurn: 16, Waves: 0.5f, FinTurn: 4);

    protected override bool HasFleshyFins => true;

    protected override Trunk.Relief Relief => Gills.Slits;
}

/// <summary>A stiff, plated front half driven by the tail alone.</summary>
public sealed record ArmouredFishPlan : SwimmerPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 4, Seconds: 1.2f, RootTurn: 3, TipTurn: 22, Waves: 0.4f, FinTurn: 8);

    protected override bool HasFleshyFins => true;
}

/// <summary>A long body that winds from end to end.</summary>
public sealed record EelPlan : SwimmerPlan
{
    protected override Stroke Stroke =>
        new(SpineBones: 10, Seconds: 1.4f, RootTurn: 11, TipTurn: 24, Waves: 1.3f, FinTurn: 16);
}
