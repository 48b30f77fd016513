/*
 * Collects edible things that enter a trigger and aims its hunter at the one nearest to the mouth.
 * The trigger callbacks maintain the candidate set, and an entry may start a hunt at once. The
 * prey is chosen only in OnCast, when an action of the watched type starts, so OnFrame idles until
 * then; afterwards it turns the hunter while that action charges and casts again. main must be set
 * before the first frame, which attaches the handler.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Player;

/// <summary>A trigger that gives a foraging creature a short-range aim. It never steers the player's own.</summary>
public sealed class AutoTarget : Component
{
    private readonly HashSet<IEatable> _eatables = [];
    private Type? _typeToIgnore;

    public LivingEntity? main { get => field.OrNull(); set; }

    /// <summary>The action that it aims and starts.</summary>
    public ThingAction.Type type { get; set; }

    public IEatable? closest { get => field.OrNull(); private set; }

    protected override void OnFirstFrame()
    {
        SceneObject.Layer = Layers.Food;
        // Stays null unless main is a Baby with an AdultFish, and null matches no thing's type in
        // Suits.
        _typeToIgnore = (main as Baby)?.AdultFish?.GetType();
        main?.OnCast += OnCast;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (main is not { } hunter || other.GetInParents<IEatable>() is not { } thing || !Suits(hunter, thing))
            return;

        _eatables.Add(thing);
        if (hunter is { state: LivingEntity.State.SeekingFood, IsContolledExternaly: false })
            hunter.StartHunting(thing);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.GetInParents<IEatable>() is { } thing && _eatables.Remove(thing) && thing == closest)
            closest = null;
    }

    protected override void OnFrame()
    {
        if (main is not { state: LivingEntity.State.SeekingFood, IsMyPlayer: false } hunter
            || closest is not { GetRigidbody: { } body } prey)
        {
            return;
        }

        if (hunter.TargetToEat is null)
            hunter.StartHunting(prey);
        // Prey already inside the eater needs neither turning nor another cast.
        if (hunter._eater?.thingsIn.Contains(prey) == true)
            return;

        if (hunter.Action is { Enabled: true } action && action.IsCharging() && action._Type == type)
        {
            hunter.IsSwimming = true;
            hunter.BlendHeading(Quaternion.Look(body.Position - hunter.Position, hunter.Upward), 10 * Time.Delta);
        }

        if (!hunter.IsContolledExternaly)
            hunter.Cast(type, true);
    }

    private bool Suits(LivingEntity hunter, IEatable thing)
    {
        if (thing.GetType() == _typeToIgnore || thing is SwampHiddenFood)
            return false;
        // Simple food skips the kinship and size tests below.
        if (thing.Transform.SceneObject.Get<SimpleFood>() is not null)
            return true;
        // Compares exact types, so a subclass of the hunter's type does not count as kin.
        if (thing.GetType() == hunter.GetType() || (thing as Baby)?.AdultFish?.GetType() == hunter.GetType())
            return false;

        // Depends on the enum's order: values after Beak ask whether the prey fits whole, the rest
        // require a Predator and living prey.
        return type > ThingAction.Type.Beak
            ? hunter.CanBeSwallowedWhole(thing as ActiveThing)
            : thing is LivingEntity prey && hunter is Predator && hunter.CanEatThisTing(prey);
    }

    private void OnCast(ThingAction.Type t, bool start)
    {
        if (!start || t != type || main is not { } hunter)
            return;

        _eatables.RemoveWhere(static thing => thing.IsDestroyed || thing.GetRigidbody is null);
        // MinBy yields null for an empty set, which keeps the previous prey.
        closest = _eatables.MinBy(thing => Vector3.Distance(thing.Position, hunter.MouthPosition)) ?? closest;
    }
}
