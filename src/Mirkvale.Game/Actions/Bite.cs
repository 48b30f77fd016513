using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>Opens teeth, lips or a beak while the button is held, and snaps them shut on release.</summary>
public sealed class Bite : StrikingAction
{
    private static readonly Colour PreyInReach = new(1, 0, 50f / 255, 0.8f);

    public override void reset()
    {
        base.reset();
        Thing.OpenMouth = false;
        TeethColour = Colour.White with { A = 0 };
    }

    /// <summary>A trinket is known to this peer alone, so no message can carry its contact.</summary>
    protected override void Strike(ActiveThing target)
    {
        if (target is Trinket trinket)
            trinket.Grasp(Thing);
        else
            Thing.CmdEvent(Thing.Identity, target.Identity, Type.Bite);
    }

    /// <summary>A bite that fails is dropped without a word.</summary>
    protected override void StrikeFailed(ActiveThing target, Exception failure)
    {
    }

    protected override void OnPhysicsStep()
    {
        if (Thing is not { IsMyPlayer: true, GetRigidbody: { } body })
            return;

        if (IsCharging())
            body.Velocity *= OpenMouthBraking;
        base.OnPhysicsStep();
    }

    protected override void Advance()
    {
        Transform.Rotation = Quaternion.Blend(Thing.Transform.Rotation, Thing.TargetRotation, 0.25f);
        if (Thing.MouthStrenght < WideOpen)
        {
            Open();
            Thing.MouthStrenght = MathF.Min(Thing.MouthStrenght, 0.51f);
        }
        else if (_continue)
        {
            Thing.OpenMouth = false;
            Move(mouth: Pace, progress: Pace);
        }

        if (Thing.IsMyPlayer)
            TeethColour = SomethingIn ? PreyInReach : Colour.White with { A = FadedTeethAlpha(3) };
    }
}
