using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>A gulp: sucks the food close by towards the mouth and eats what is in it. It ignores the release.</summary>
public sealed class Eat : ThingAction
{
    /// <summary>Whether this play has had its first physics step.</summary>
    private bool _checked;

    public override void reset()
    {
        base.reset();
        _checked = false;
        Thing.OpenMouth = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!_checked)
        {
            Thing.OpenMouth = true;
            SuckInFood();
            Thing.MouthStrenght = 1;
        }

        _checked = true;

        // Rid of what was destroyed whether or not it can eat.
        var things = ThingsInMouth();
        if (Thing.GetRigidbody is not { } body)
            return;

        body.Velocity *= OpenMouthBraking;
        foreach (var eatable in things)
        {
            var isKin = (Thing, eatable) is (Crab, Crab) || Thing.IsOwnYoung(eatable);
            if (eatable is { Enabled: true, canBeEaten: true } && !isKin)
                Take(eatable);
        }
    }

    protected override void Advance()
    {
        Thing.MouthStrenght -= Pace;
        LoseFocus();
        Progress += Pace;
    }

    private void Take(IEatable eatable)
    {
        if (Thing is PirateCrab pirate && eatable is Rum rum)
            pirate.AttepmtToDrink(rum);
        else if (Thing.EatDelay < 0)
            Thing.AttemptToEat(eatable);
    }

    private void SuckInFood()
    {
        var strength = Scalar.Ratio(Thing.MaxHealth, Thing.HealthStat) * 5;
        foreach (var food in Thing.ThingsInView.OfType<Food>())
        {
            var distance = Thing.DistanceTo(food);
            if (food.OrNull()?.GetRigidbody is not { } body || distance >= (Thing.Scale + 1) * 1.5f)
                continue;

            var direction = (Thing.MouthPosition - food.Position).Normalized;
            body.AddForce(direction * strength / Scalar.Clamp(distance, 1, 10), ForceMode.VelocityChange);
        }
    }
}
