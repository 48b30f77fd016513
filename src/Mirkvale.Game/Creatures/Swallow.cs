/*
 * Run is one coroutine that takes a body from the bite to its removal: TakeOutOfPhysics, a few
 * frames of Pull, parenting to the mouth, then Digest passes while the eater's EatDelay lasts.
 * Pull and Digest both move the prey through Draw. Either body can vanish during a wait, so
 * existence is checked again after each one.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Creatures;

/// <summary>One body's way into a mouth and down the throat, on one peer's own copies of the two.</summary>
internal sealed class Swallow(ActiveThing prey, LivingEntity eater)
{
    private const int PullFrames = 5;
    private const int MaxDigestPasses = 500;

    private bool BothExist => prey.Exists() && eater.Exists();

    private Transform Mouth => eater._eater?.Transform ?? eater.Transform;

    public IEnumerator<Wait> Run()
    {
        if (prey is PassiveFloater || !BothExist)
            yield break;

        TakeOutOfPhysics();
        yield return Wait.PhysicsStep;

        for (var i = 0; i < PullFrames && BothExist; i++)
        {
            Pull(Time.Delta);
            yield return Wait.EndOfFrame;
        }

        if (BothExist)
        {
            prey.Transform.SetParent(Mouth);
            prey.Transform.LocalPosition = Vector3.Zero;
        }

        // The cap ends the digestion even if EatDelay stays above 0: 500 passes of 0.3 to 0.4
        // seconds are 150 to 200 seconds.
        for (var i = 0; i < MaxDigestPasses && BothExist && eater.EatDelay > 0; i++)
        {
            Digest();
            yield return Wait.Seconds(0.3f + Rng.Real(0, 0.1f));
        }

        // Only the prey is checked here, so it is also removed when the eater has vanished
        // meanwhile.
        if (prey.Exists() && !CustomNetworkManager.IsClient)
            prey.Remove();
    }

    private void TakeOutOfPhysics()
    {
        prey.Collider?.Enabled = false;
        (prey as LivingEntity)?.EndAllHolds();
        prey.Get<SpringJoint>()?.DestroyComponent();
        prey.GetRigidbody?.DestroyComponent();
    }

    private void Pull(float seconds)
    {
        var towardsPrey = Quaternion.Look(prey.Position - eater.Position, eater.Upward);
        eater.TargetRotation = Quaternion.TurnTowards(eater.TargetRotation, towardsPrey, 5 * seconds);
        Draw(Mouth.Position, share: 20 * seconds, step: 2 * seconds);
    }

    private void Digest()
    {
        Draw(eater.Position, share: 0.01f, step: eater.Scale * 0.05f);
        // Each pass keeps 85% of the size, so ten passes leave about a fifth.
        prey.Transform.LocalScale = Vector3.Blend(prey.Transform.LocalScale, Vector3.Zero, 0.15f);
        eater.Animation?[LivingEntity.OpenMouthClip]?.Time *= 0.35f;
    }

    /// <summary>A fish is lined up with the eater on the way.</summary>
    private void Draw(Vector3 to, float share, float step)
    {
        var body = prey.Transform;
        // The two moves add up. At 0.3 away, a share of 1/3 leaves 0.2, and a step of 0.03 then
        // leaves 0.17; the step makes it arrive, which the share alone would not.
        body.Position = Vector3.MoveTowards(Vector3.Blend(body.Position, to, share), to, step);
        if (prey is FishCtr)
            body.Rotation = Quaternion.Blend(body.Rotation, Quaternion.Look(eater.Forward, body.Up), 5 * Time.Delta);
    }
}
