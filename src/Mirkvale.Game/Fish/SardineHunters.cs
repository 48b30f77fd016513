/*
 * Adapts the shared hunt to open water by changing the approach to a sardine and by narrowing, per
 * species, what CanEatThisTing accepts.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Fish;

/// <summary>An open-water hunter that comes at a sardine from below.</summary>
public abstract class SardineHunter : Predator
{
    protected override void DecisionEatingBehaviour(float currentAngle, float attackAngle, float distance, Vector3 differenceVector)
    {
        // The aim drops by a quarter of the distance, up to 3: at 8 it lies 2 below the sardine,
        // and it rises to the fish as the gap closes.
        if (TargetToEat is Sardine sardine)
            differenceVector = sardine.Position - Position + Vector3.Down * Scalar.Clamp(distance * 0.25f, 0, 3);
        base.DecisionEatingBehaviour(currentAngle, attackAngle, distance, differenceVector);
    }
}

/// <summary>Eats nothing but sardines until it is grown.</summary>
public sealed class Swordfish : SardineHunter
{
    private const int GrownLevel = 15;

    protected override FinSpringStyle FinSpring { get; } = new(DampingRatio: 0.5f, Frequency: 4) { Spread = 70 };

    /// <summary>
    /// A sardine passes at any level without the base check; other prey needs level 15 and the
    /// base's consent.
    /// </summary>
    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing is Sardine || (Level >= GrownLevel && thing is not (Crab or Bumph) && base.CanEatThisTing(thing));

    /// <summary>
    /// Left empty so that the base's search does not run.
    /// </summary>
    protected override void FindFoodDM()
    {
    }
}

/// <summary>Eats only what it can swallow whole.</summary>
public sealed class Tuna : SardineHunter
{
    protected override FinSpringStyle FinSpring { get; } =
        new(DampingRatio: 0.5f, Frequency: 4) { Spread = 70, DeadZone = 0.02f, Breathes = false };

    public override bool CanEatThisTing(ActiveThing? thing) => base.CanEatThisTing(thing) && CanBeSwallowedWhole(thing);
}
