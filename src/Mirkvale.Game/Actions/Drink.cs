using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>The pirate crab takes the rum within its reach. It ignores the release.</summary>
public sealed class Drink : ThingAction
{
    /// <summary>Whether this play has had its first physics step.</summary>
    private bool _checked;

    public override void reset()
    {
        base.reset();
        _checked = false;
    }

    protected override void OnPhysicsStep()
    {
        if (!_checked)
            Thing.MouthStrenght = 1;
        _checked = true;

        foreach (var eatable in ThingsInMouth())
        {
            if (Thing is PirateCrab pirate && eatable is Rum rum)
                pirate.AttepmtToDrink(rum);
        }
    }

    protected override void Advance()
    {
        Thing.MouthStrenght -= Thing.MouthStrenght > 0.5f ? 3 * Pace : Pace;
        LoseFocus();
        Progress += Pace;
    }
}
