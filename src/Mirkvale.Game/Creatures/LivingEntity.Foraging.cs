/*
 * Picks what a creature in search of food will hunt, and hands the pick to StartHunting. SeekFood
 * first looks for the nearest acceptable Food in view; only if TargetToEat is still null does
 * SeekFoodLongDistance draw perceived bodies at random, and that route also admits other
 * creatures. Both read ThingsInView, and a TargetToEat that is already set ends the search at each
 * stage.
 */
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float FarSearchSeconds = 1;
    private const int FarSearchDraws = 3;
    /// <summary>
    /// Compared with a squared distance, so the reach is about 316 units.
    /// </summary>
    private const float FarSearchRangeSquared = 99999;

    protected float timeLastFarsearched;

    /// <summary>Whether it hunts its own kind, as every creature does once it has started.</summary>
    public bool Canibalistic { get; set; }

    /// <summary>Whether it would hunt a body.</summary>
    public virtual bool CanEatThisTing(ActiveThing? thing)
    {
        if (!thing.Exists() || thing.IsHidden || (IsSameSpecies(thing) && !Canibalistic) || IsOwnYoung(thing))
            return false;
        // A larger creature is refused even if it is of the preferred type, and so is one that
        // this creature should fear.
        if (thing is LivingEntity creature && (creature.Scale > Scale || ShouldGetScared(creature)))
            return false;

        // A preferred type needs no clear line, while a Sardine passes only as the preferred type.
        return Prefers(thing) || (thing is not Sardine && CheckVisibilityRaycast(thing));
    }

    public bool Prefers(ActiveThing thing) => thing.GetType() == PrefFoodType;

    protected virtual void SeekFood()
    {
        if (TargetToEat is null)
            FindTargetToEat();
        if (TargetToEat is { } target)
            StartHunting(target);
        if (TargetToEat is null)
            SeekFoodLongDistance();
    }

    /// <summary>Once a second, tries a few perceived bodies at random.</summary>
    protected virtual void SeekFoodLongDistance()
    {
        if (TargetToEat is not null || Time.Now - timeLastFarsearched < FarSearchSeconds)
            return;

        timeLastFarsearched = Time.Now;
        for (var draw = 0; draw < FarSearchDraws && ThingsInView.Count > 0; draw++)
        {
            var thing = Rng.Pick(ThingsInView);
            if (thing != this && !thing.Invisible && CanEatThisTing(thing)
                && Vector3.DistanceSquared(Position, thing.Position) < FarSearchRangeSquared)
            {
                // A hit does not end the draws, so a later hit replaces an earlier one.
                TargetToEat = thing;
            }
        }

        if (TargetToEat is { } target)
            StartHunting(target);
    }

    protected virtual void FindTargetToEat()
    {
        if (TargetToEat is null)
            FindFoodDM();
    }

    /// <summary>Hunts the nearest food that it can get at.</summary>
    protected virtual void FindFoodDM()
    {
        if (FirstInView(static (self, thing) => thing is Food food && self.Fancies(food)) is { } found)
            StartHunting(found);
    }

    protected virtual bool CanSeeFood(Food food) => CheckVisibilityRaycast(food);

    /// <summary>
    /// Preferred food skips the other tests; otherwise a live Sardine is refused, and a Plate skin
    /// needs a Beak mouth.
    /// </summary>
    private bool Fancies(Food food) =>
        Prefers(food)
        || (food is not Sardine { IsDead: false }
            && (food.Skin != SkinType.Plate || Mouth == MouthType.Beak)
            && CanSeeFood(food));
}
