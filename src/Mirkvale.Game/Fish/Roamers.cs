/*
 * Gives two predators their own roaming on top of the shared hunt: Bonrex replaces the base
 * wandering with random steps of its own, while Ichthyosaurus keeps it and adds a climb
 * afterwards.
 */
namespace Mirkvale.Game.Fish;

/// <summary>Noses along the bottom, sometimes backward.</summary>
public sealed class Bonrex : Predator
{
    protected override void EatTarget()
    {
        base.EatTarget();
        // Roaming may have left GoVector at Back, so each chase step sets it forward again.
        GoVector = Vector3.Forward;
    }

    protected override void RandomMovement(float action)
    {
        if (Chance(Activity * 5))
        {
            IsSwimming = true;
            GoVector = Chance(20) && state == State.SeekingFood ? Vector3.Back : Vector3.Forward;
        }

        if (Chance(40))
            this.RoamHomeward(climb: 2);
        if (Chance(30) && state is State.SeekingFood or State.Idle)
            TargetRotation = this.HeadingPitched(15);
    }
}

/// <summary>Keeps to the upper water.</summary>
public sealed class Ichthyosaurus : Predator
{
    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        this.ClimbFromTheDeep();
    }
}
