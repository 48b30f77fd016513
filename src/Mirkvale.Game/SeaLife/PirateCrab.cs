using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>A crab that drinks rum, gathers coins and earns a sabre.</summary>
public sealed partial class PirateCrab : Crab
{
    /// <summary>Where it holds a bottle.</summary>
    public Transform? LeftHandHoldPoint { get; set; }

    /// <summary>Takes a bottle in its claw, unless someone has taken it already.</summary>
    public void AttepmtToDrink(Rum rum)
    {
        if (!rum.Enabled)
            return;

        rum.Enabled = false;
        rum.GetRigidbody?.DestroyComponent();
        rum.Transform.SetParent(LeftHandHoldPoint ?? Transform);
        rum.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, rum.Transform.LocalScale);
        Animation?.Blend("Drink");
    }

    /// <summary>A sabre hit, which wounds a body and drives the two apart.</summary>
    public void AttemptToSwing(ActiveThing? thing)
    {
        if (Dead || thing.OrNull() is not { GetRigidbody: { } other } target)
            return;

        DealDamage(target, DamageType.Normal);
        var away = (target.Position - Position).Normalized;
        var push = (away + Body.Velocity) * (Scalar.Clamp01(Scale / target.Scale) + 0.5f);
        var recoil = -(away + other.Velocity) * (Scalar.Clamp01(other.Mass / Body.Mass) + 0.5f);
        other.AddForceAtPosition(push, Position, ForceMode.VelocityChange);
        Body.AddForceAtPosition(recoil, target.Position, ForceMode.VelocityChange);
    }
}
