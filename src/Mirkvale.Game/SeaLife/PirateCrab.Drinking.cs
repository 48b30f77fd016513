/*
 * Lets the crab empty a bottle of rum. AttepmtToDrink fixes the bottle to the claw and starts the
 * Empty routine, which raises the passive meter swig by swig, then throws the bottle over the
 * shoulder and ends the drinking.
 */
namespace Mirkvale.Game.SeaLife;

public sealed partial class PirateCrab
{
    private const float SecondsPerSwig = 0.6f;
    private const float SecondsOfLitter = 15;
    private const float Throw = 50;

    /// <summary>What each swig of a bottle adds to the passive meter.</summary>
    private static readonly float[] Swigs = [0, 0.15f, 0.1f, 0.05f, 0];

    /// <summary>Where it holds a bottle.</summary>
    public Transform? LeftHandHoldPoint { get; set; }

    public bool IsDrinking { get; private set; }

    /// <summary>Takes a bottle in its claw, unless someone has taken it already.</summary>
    public void AttepmtToDrink(Rum rum)
    {
        if (!rum.Enabled)
            return;

        // The bottle must follow the claw, so its body goes; ThrowAway gets one back from Drop.
        rum.GetRigidbody?.DestroyComponent();
        rum.TakeUp(LeftHandHoldPoint ?? Transform);
        rum.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, rum.Transform.LocalScale);
        IsDrinking = true;
        Animation?.Blend(DrinkClip);
        StartRoutine(Empty(rum));
    }

    private IEnumerator<Wait> Empty(Rum rum)
    {
        // Five waits of 0.6 seconds take 3 seconds and add 0.3 in all; the first and last swigs
        // add nothing.
        foreach (var swig in Swigs)
        {
            yield return Wait.Seconds(SecondsPerSwig);
            PassiveValue += swig;
        }

        yield return Wait.PhysicsStep;
        // The bottle may have been destroyed meanwhile, but IsDrinking has to be cleared either
        // way.
        if (rum.Exists())
            ThrowAway(rum);
        IsDrinking = false;
    }

    private void ThrowAway(Rum rum)
    {
        var (bottle, overShoulder) = (rum.Drop(Transform.Parent), (Upward - Transform.Right) * Throw);
        bottle.AddForce(overShoulder);
        bottle.AddTorque(overShoulder);
        bottle.Mass = Booty.Weight;
        rum.SceneObject.Destroy(SecondsOfLitter);
    }
}
