/*
 * Sets species apart by overriding their fin style and, for the hunters, what scares them and what
 * they eat. FishCtr builds a FinSpringAnimation from the style if the SwimForward clip exists.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>Hunts only within a narrow band of sizes.</summary>
public sealed class Bass : Predator
{
    protected override FinSpringStyle FinSpring { get; } = new(DampingRatio: 0.7f, Frequency: 30) { TurnWeight = 2 };

    public override bool ShouldGetScared(LivingEntity? other) => base.ShouldGetScared(other) || IsLargePredator(other);

    public override bool CanEatThisTing(ActiveThing? thing) => IsOtherKindSized(thing, 0.5f, 0.7f);
}

/// <summary>Hunts anything large, even larger than itself.</summary>
public class Catfish : Predator
{
    protected override FinSpringStyle FinSpring { get; } =
        new(DampingRatio: 0.7f, Frequency: 3, CruisingSpeed: 5) { TurnWeight = 2 };

    public override bool ShouldGetScared(LivingEntity? other) => base.ShouldGetScared(other) || IsLargePredator(other);

    /// <summary>
    /// The size limit is absolute, not relative to the hunter: prey of scale 1.2 passes even for a
    /// catfish of 0.5, while exactly 1 fails.
    /// </summary>
    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing.Exists() && thing is not Sardine && !IsSameSpecies(thing) && thing.Scale > 1;
}

public sealed class ClownTrigger : Catfish;

public sealed class Bluegills : FishCtr
{
    /// <summary>
    /// TurnWeight stays 0, so turning clips are cross-faded.
    /// </summary>
    protected override FinSpringStyle FinSpring { get; } = new(DampingRatio: 0.7f, Frequency: 30);
}
