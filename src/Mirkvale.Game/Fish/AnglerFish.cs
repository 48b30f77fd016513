/*
 * The passive meter decides how the angler spends its search for food: it wanders while the meter
 * is low and hangs still once it is high. The two searches hand HuntFirstInView their tests, and
 * they are strict, so that little besides near or worthwhile food draws it out.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>Lurks behind its lure, whose brightness is its passive meter, and takes only what comes close.</summary>
public sealed class AnglerFish : Predator
{
    public float Fade { get; set; }

    public float FadeDelay { get; set; }

    public override void SetupDrag()
    {
        base.SetupDrag();
        SwimAnimSpeedModifier = 0.4f;
    }

    public override void Confront(ActiveThing other)
    {
        if (Chance(10))
            base.Confront(other);
    }

    protected override void FindTargetToEat()
    {
        if (TargetToEat is null)
        {
            // Meat counts at any distance in view, live prey only within two body scales.
            HuntFirstInView(static (self, thing) => thing is Meat
                || (thing is LivingEntity && self.DistanceTo(thing) < 2 * self.Scale && self.CanEatThisTing(thing)));
        }
    }

    /// <summary>
    /// Preferred food skips the tests of value, plate and visibility. Other food must be worth half
    /// the scale, so at scale 2 at least 1.
    /// </summary>
    protected override void FindFoodDM() => HuntFirstInView(static (self, thing) =>
        thing is Food and not LightFood
        && (self.Prefers(thing)
            || (thing.GetExpValue() >= 0.5f * self.Scale
                && (thing.Skin != SkinType.Plate || self.Mouth == MouthType.Beak)
                && self.CheckVisibilityRaycast(thing))));

    protected override void RandomMovement(float action)
    {
        if (state != State.SeekingFood)
        {
            base.RandomMovement(action);
        }
        else if (PassiveValue < 0.3f)
        {
            base.RandomMovement(action);
            if (Chance(40))
                this.RoamHomeward(climb: 30);
            IsSwimming = true;
        }
        else if (PassiveValue > 0.8f)
        {
            // Between 0.3 and 0.8 neither branch runs, so it keeps doing what it did last.
            IsSwimming = false;
        }
    }
}
