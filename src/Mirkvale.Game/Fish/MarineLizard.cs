/*
 * Makes the lizard weave while it swims submerged, and lets its oxygen overrule the AI's steering.
 * On the authority, each physics step reads the breathing component that the first frame looked
 * up. Low oxygen sets the state to idle and turns the wanted heading steeply up, and a nearly full
 * supply eases it to 5 degrees nose down. Between the two limits the heading is left alone.
 */
namespace Mirkvale.Game.Fish;

/// <summary>An air-breathing hunter that snakes from side to side as it swims.</summary>
public class MarineLizard : Predator
{
    private const float JustBreathed = 0.99f;

    protected AirBreathing? breathing { get; private set; }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        breathing = Get<AirBreathing>();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        if (IsSwimming && !IsAboveWaterLevel)
            this.Weave(steered: 10, free: 50);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!HasAuthority)
            return;

        // Escaping and killing keep their own heading, so a lizard in either does not turn up for
        // air here.
        if (breathing is null)
            Log.Error($"{SceneObject.Name} marine lizard missing breathing component");
        else if (!IsMyPlayer && state is not (State.Escaping or State.Killing))
            FollowOxygen(breathing.Oxygen);
    }

    private void FollowOxygen(float oxygen)
    {
        if (oxygen < AirBreathing.LowOxygen)
        {
            state = State.Idle;
            SwimTowardsPitch(Manoeuvres.SurfacingPitch, degreesPerSecond: 90);
        }
        else if (oxygen > JustBreathed)
        {
            SwimTowardsPitch(5, degreesPerSecond: 5);
        }
    }

    private void SwimTowardsPitch(float pitch, float degreesPerSecond)
    {
        this.TurnHeading(this.HeadingPitched(pitch), degreesPerSecond * Time.Step);
        IsSwimming = true;
    }
}
