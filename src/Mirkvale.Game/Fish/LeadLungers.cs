/*
 * Decides on each call whether prey is lunged at or taken the common way. LeadLunger.EatTarget
 * does the sorting, and the species below adjust it through Lunges and LungesAtFood. They also add
 * their own rules for fear, prey and keeping to a pack.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>A predator that ambushes living prey by the lead lunge, and takes the rest as any predator does.</summary>
public abstract class LeadLunger : Predator
{
    protected static bool IsHalloween => Gameplay.GM == Gameplay.Mode.Halloween;

    protected virtual bool Lunges => !IsHalloween;

    protected virtual bool LungesAtFood => false;

    protected override void EatTarget()
    {
        if (!Lunges)
            base.EatTarget();
        else if (TargetToEat is not { GetRigidbody: not null } target)
            return;
        else if (Chance(3) && !CheckVisibilityRaycast(target))
            StopHunting(target);
        else if ((target is Food && !LungesAtFood) || target == BittenInto || Lunge.LeadTo(target).Length() < 2 * Scale)
            base.EatTarget();
        else
            Lunge.Lead(target);
    }
}

/// <summary>Eats clearly smaller pikes, and fears clearly larger ones.</summary>
public sealed class Pike : LeadLunger
{
    private const float ClearDifference = 0.3f;

    protected override FinSpringStyle FinSpring { get; } =
        new(DampingRatio: 0.2f, Frequency: 10, CruisingSpeed: 3) { TurnWeight = 5, MovesFinTips = false };

    /// <summary>
    /// The chance is rolled on each read, so even the player's mother leaves food to the base class
    /// now and then.
    /// </summary>
    protected override bool LungesAtFood => IsMotherOfPlayer && Chance(95);

    public override void StartHunting(IEatable target)
    {
        base.StartHunting(target);
        // CanStart refuses while goingIn is set, so each new hunt must clear it before the pike
        // can stalk and lunge afresh.
        Lunge.goingIn = false;
    }

    /// <summary>
    /// A pike of Scale 1 fears pikes above 1.3 and eats those below 0.7. Between them, only the
    /// base rule can scare it.
    /// </summary>
    public override bool ShouldGetScared(LivingEntity? other) =>
        !IsHalloween && ((other is Pike && other.Scale - Scale > ClearDifference) || base.ShouldGetScared(other));

    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing is Pike ? Scale - thing.Scale > ClearDifference && CheckVisibilityRaycast(thing) : base.CanEatThisTing(thing);
}

public sealed class Piranha : LeadLunger
{
    private static readonly PackKeeping Pack = new(SwimBeyond: 0.3f) { RestsInside = true };

    /// <summary>
    /// Keeps the lunge in Halloween mode too, where the base class would drop it.
    /// </summary>
    protected override bool Lunges => true;

    /// <summary>
    /// The existence test must come before the call on other, which may be null.
    /// </summary>
    public override bool ShouldGetScared(LivingEntity? other) =>
        base.ShouldGetScared(other) || (other.Exists() && other.CanBeSwallowedWhole(this));

    protected override void StayWithGroup() => Pack.Keep(this);
}

public sealed class Raptor : LeadLunger
{
    private static readonly PackKeeping Pack = new(SwimBeyond: 2) { RestsInside = true };

    protected override void StayWithGroup() => Pack.Keep(this);
}
