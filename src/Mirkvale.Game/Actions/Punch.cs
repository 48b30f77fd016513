using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>A blow with a lunge behind it, which wounds and pushes what it meets.</summary>
public sealed class Punch : StrikingAction
{
    /// <summary>A trinket is known to this peer alone, so no message can carry its contact.</summary>
    protected override void Strike(ActiveThing target)
    {
        if (target is Trinket)
            Thing.AttemptToPunch(target);
        else
            Thing.CmdEvent(Thing.Identity, target.Identity, Type.Punch);
    }

    protected override void AfterHit() => (Thing.OpenMouth, Thing.MouthStrenght) = (false, 0);

    protected override void OnPhysicsStep()
    {
        if (Progress is > 0.55f and < 0.65f)
            Thing.Body.AddRelativeForce(Vector3.Forward * 3 / Progress, ForceMode.VelocityChange);
        base.OnPhysicsStep();
    }

    protected override void Advance()
    {
        OpenThenClose(progressPerSecond: 1);
        TeethColour = TeethColour with { B = SomethingIn ? 0 : 1, A = FadedTeethAlpha(10) };
    }
}
