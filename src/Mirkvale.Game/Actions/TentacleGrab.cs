/*
 * Takes a squid through wind-up, release and strike. Advance blends the clips and moves the mouth
 * each frame, Continue gives the backward push at release, and the base class's physics step then
 * calls Strike for what the mouth holds.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.Actions;

/// <summary>A squid gathers its tentacles while the button is held, and on release jets back and strikes.</summary>
public sealed class TentacleGrab : StrikingAction
{
    public Squid? squid => Thing as Squid;

    public override void Continue()
    {
        // Tested before base.Continue ends the charge, so a repeated release neither rewinds the
        // clip nor pushes the squid again.
        if (IsCharging() && squid is not null)
        {
            squid.Animation?[Squid.StrikeClip]?.Time = 0;
            squid.Body.AddRelativeForce(Vector3.Back * 3 * squid.Scale, ForceMode.VelocityChange);
        }

        base.Continue();
    }

    protected override void Strike(ActiveThing target)
    {
        if (squid is null)
            Log.Error($"{Thing} has no tentacles to grab with.");
        else
            squid.AttemptToTentacleGrab(target);
    }

    protected override bool Spares(ActiveThing target) => false;

    protected override void AlertOnlookers()
    {
    }

    protected override void AfterHit() => (Thing.OpenMouth, Thing.MouthStrenght) = (false, 0);

    protected override void Advance()
    {
        // A release before the play is ripe matches neither branch, so the wind-up goes on until
        // 0.375 seconds at the default length and an attack speed of 1.
        if (IsCharging())
            HandOver(from: Squid.StrikeClip, over: 0.5f, to: Squid.WindUpClip, within: 1.7f, Thing.AttackSpeed / 3);
        else if (IsRipe)
            HandOver(from: Squid.WindUpClip, over: 0.3f, to: Squid.StrikeClip, within: 0.1f, Thing.AttackSpeed);
        OpenThenClose(progressPerSecond: 2);
    }

    private void HandOver(string from, float over, string to, float within, float speed)
    {
        Thing.Animation?[to]?.Speed = speed;
        Thing.Animation?.Blend(to, 1, within);
        Thing.Animation?.Blend(from, 0, over);
    }
}
