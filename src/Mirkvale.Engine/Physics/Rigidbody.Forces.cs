/*
 * Turns pushes and twists into motion: instant modes change the velocity at once, while the others
 * hand an acceleration to the simulated body. AddForce and AddTorque do the work, and the other
 * public methods convert their input and call these.
 */
namespace Mirkvale.Engine.Physics;

// Forces act only on a running body that is not kinematic.
public sealed partial class Rigidbody
{
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force) || force == Vector3.Zero || Simulated is not { IsDynamic: true } body)
            return;

        var change = IsAgainstMass(mode) ? force / Mass : force;
        if (IsInstant(mode))
            Velocity += change;
        else
            body.Accelerate(change, Vector3.Zero);
    }

    /// <summary>Along the body's own axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(Rotation * force, mode);

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(torque) || torque == Vector3.Zero || Simulated is not { IsDynamic: true } body)
            return;

        // Unlike mass, resistance to turning can differ by axis, so the body works out the change;
        // a frozen axis yields 0.
        var change = IsAgainstMass(mode) ? body.SpinFrom(torque) : torque;
        if (IsInstant(mode))
            AngularVelocity += change;
        else
            body.Accelerate(Vector3.Zero, change);
    }

    /// <summary>About the body's own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Rotation * torque, mode);

    /// <summary>Pushes at a point of the world, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (!Accepts(force) || !Accepts(position) || Simulated is not { } body)
            return;

        AddForce(force, mode);
        // In modes that ignore mass the force is really an acceleration, so it is scaled up first:
        // 3 at an arm of 1 on a mass of 2 twists with 6. The torque then goes in under a mode that
        // reckons with inertia.
        var torque = Vector3.Cross(position - body.WorldCenter, IsAgainstMass(mode) ? force : force * Mass);
        AddTorque(torque, IsInstant(mode) ? ForceMode.Impulse : ForceMode.Force);
    }

    private static bool IsAgainstMass(ForceMode mode) => mode is ForceMode.Force or ForceMode.Impulse;

    private static bool IsInstant(ForceMode mode) => mode is ForceMode.Impulse or ForceMode.VelocityChange;
}
