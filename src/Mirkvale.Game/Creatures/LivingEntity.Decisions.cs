/*
 * Moves an AI creature between fleeing, feeding, killing, idling and mating, and adds its aimless
 * swimming. Think has BehaviourTree run one handler for the current state, then follows up its
 * attack and rolls random movement on top. A handler may set a new state, which BehaviourTree acts
 * on at its next pass. A state whose condition fails drops to Idle, and DoIdle leads on from there
 * to SeekingFood.
 */
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Creatures;

// The AI's state machine. It runs on the server, once a frame.
public partial class LivingEntity
{
    private const float RestedEnergy = 0.5f;
    private const float FullStomach = 0.75f;

    public enum State
    {
        Escaping,
        SeekingFood,
        Killing,
        Idle,
        Mating,
    }

    public State state { get; set; }

    /// <summary>How readily it starts to swim.</summary>
    public float Activity { get; set; } = 1;

    /// <summary>How far it wanders from <see cref="Home"/>.</summary>
    public float RoamStrenght { get; set; } = 0.05f;

    public Vector3 Home { get; set; }

    /// <summary>Keeps to <see cref="Home"/> rather than to its group.</summary>
    public bool StayAtHome { get; set; }

    /// <summary>Whether it forms schools.</summary>
    public bool MakeGroups { get; set; }

    public LivingEntityGroup? Group { get => field.OrNull(); set; }

    /// <summary>The point that it keeps near.</summary>
    public Vector3 Center => StayAtHome || Group is not { } group ? Home : group.Center;

    public bool IsMotherOfPlayer { get; set; }

    public bool IsLostFromMigration { get; set; }

    /// <summary>What the AI's chances are scaled by.</summary>
    public static float RelativeCoeficient => 1;

    /// <summary>Rolled afresh on every call.</summary>
    public static bool Chance(float percent) => Rng.Real(0, 100) < percent * RelativeCoeficient;

    /// <summary>Takes one decision.</summary>
    public void BehaviourTree()
    {
        switch (state)
        {
            case State.Escaping when TargetToEscape is { IsHidden: false } threat && DistanceTo(threat) <= GroupRange:
                Escape();
                break;
            case State.SeekingFood when Energy > RestedEnergy:
                SeekFood();
                break;
            case State.Killing:
                PursueTarget();
                break;
            case State.Idle:
                DoIdle();
                break;
            case State.Mating:
                Court();
                break;
            // Also reached when a guard above fails: a missing, hidden or distant threat ends
            // flight, and energy of 0.5 or less ends the search for food. That pass only resets
            // the state.
            default:
                state = State.Idle;
                break;
        }
    }

    protected virtual void DoIdle()
    {
        _isSprinting = false;
        // Outside Survival even a full stomach goes looking for food. The energy bound matches the
        // guard in BehaviourTree; without it, a tired creature would bounce between the two
        // states.
        if ((Stomach < FullStomach || Gameplay.GM != Gameplay.Mode.Survival) && Energy > RestedEnergy)
            state = State.SeekingFood;
        RandomMovement(1);
        if (Energy < RestedEnergy)
            IsSwimming = false;
        ToggleSwimming(startChance: Activity * 2, stopChance: 5);
    }

    protected virtual void RandomMovement(float action)
    {
        ToggleSwimming(startChance: Activity * 5, stopChance: 5);
        if (Chance(5))
            _isSprinting = true;
        if (Chance(10))
            _isSprinting = false;
        if (Chance(20))
            BlendHeading(Quaternion.AngleAxis(Rng.Integer(-20, 20), Vector3.Up) * TargetRotation, 0.5f);
    }

    protected void ToggleSwimming(float startChance, float stopChance)
    {
        // Both rolls are made and the stop comes last, so it wins: at 5 and 5 percent, a still
        // creature starts with a chance of 0.05 * 0.95, or 4.75 percent.
        if (Chance(startChance))
            IsSwimming = true;
        if (Chance(stopChance))
            IsSwimming = false;
    }

    private void Think()
    {
        IsContolledExternaly = false;
        BehaviourTree();
        FollowThroughAIAttack();
        RandomMovement(1);
    }
}
