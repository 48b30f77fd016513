/*
 * Opens the owner's mouth frame by frame and, once the button is released, passes what the mouth
 * holds to AttemptToSwing.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>The pirate crab's sabre.</summary>
public sealed class Swing : StrikingAction
{
    /// <summary>
    /// Spares its own species even when Canibalistic, where the base rule may not.
    /// </summary>
    protected override bool Spares(ActiveThing target) => base.Spares(target) || Thing.IsSameSpecies(target);

    protected override void Strike(ActiveThing target)
    {
        if (Thing is PirateCrab pirate)
            pirate.AttemptToSwing(target);
        else
            Log.Error($"{Thing} has no sabre to swing.");
    }

    protected override void AfterHit() => Thing.OpenMouth = false;

    protected override void Advance() => OpenThenClose(progressPerSecond: 2);
}
