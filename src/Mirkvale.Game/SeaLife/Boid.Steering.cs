/*
 * Steers the boid. Each frame OnFrame bends TargetRotation through Align, KeepDistance, Flee if
 * there is a hunter, and Wander, then swings the body towards it at a limited rate. OnPhysicsStep
 * supplies the Position, Velocity and Magnitude read here and by neighbours, and takes back
 * Rotation and SpeedUp to move the body along its heading.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public sealed partial class Boid
{
    /// <summary>How much it heeds the others, 0 to 1; it takes a second to come back after a bump.</summary>
    private float _rotateStrenght;

    public Quaternion Rotation { get; private set; } = Quaternion.Identity;

    public Quaternion TargetRotation { get; private set; } = Quaternion.Identity;

    protected override void OnFrame()
    {
        if (!r.Exists())
            return;

        // Goes first, since destroyed neighbours would otherwise still be counted and averaged.
        ForgetTheDestroyed();
        Align();
        KeepDistance();
        if (_escape is not null)
            Flee(_escape);
        Running = _escape is not null;
        // Steering only raises SpeedUp; the random flip in OnPhysicsStep is what lowers it.
        SpeedUp |= Running;
        Rotation = r.Rotation;
        Wander();
        r.MoveRotation(Quaternion.TurnTowards(Rotation, TargetRotation, Time.Delta * (Running ? 3000 : 720)));
        _rotateStrenght = Scalar.MoveTowards(_rotateStrenght, 1, Time.Delta);
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (collision.Collider.SceneObject.Layer != Layers.Ground)
            return;

        TargetRotation = Quaternion.FromTo(Vector3.Up, collision.Normal);
        r.OrNull()?.MoveRotation(TargetRotation);
        // Neighbours now turn it by nothing at first, and Flee's lean waits about 0.8 seconds;
        // Wander still works at full share.
        _rotateStrenght = 0;
    }

    private void Align()
    {
        if (NeighbourCount is not (> 0 and var count))
            return;

        // The small start keeps a heading among neighbours that hold still.
        var (flow, speeds) = (Vector3.Forward * 0.01f, 0f);
        foreach (var neighbour in _neightbours)
        {
            if (neighbour is not null)
                (flow, speeds) = (flow + neighbour.Velocity, speeds + neighbour.Magnitude);
        }

        TurnTowards(flow / count, degreesPerSecond: 300);
        // An own speed of 0.3 among neighbours averaging 0.5 gives 0.4 < 0.5, so it thrusts to
        // catch up.
        SpeedUp |= Magnitude + 0.1f < speeds / count;
    }

    private void KeepDistance()
    {
        var spread = 0f;
        foreach (var neighbour in _neightbours)
        {
            if (neighbour is null)
                continue;

            var gap = neighbour.Position - Position;
            spread += gap.LengthSquared();
            // Gaps are squared, so it turns away below 0.297 (about 0.545 apart), closes in above
            // 0.363 (about 0.6), and holds its heading between.
            if (gap.LengthSquared() < MAX_DISTANCE * 0.9f)
                TurnTowards(-gap, degreesPerSecond: 300);
            else if (gap.LengthSquared() > MAX_DISTANCE * 1.1f)
                TurnTowards(gap, degreesPerSecond: 150);
        }

        SpeedUp |= spread > MAX_DISTANCE * 2;
    }

    /// <summary>Turns away from where the hunter is about to be.</summary>
    private void Flee(LivingEntity hunter)
    {
        if (_rotateStrenght > 0.8f)
        {
            // A hunter of scale 2 moving at 5 is taken to be 3 units ahead of itself.
            var threat = hunter.Position + hunter.Forward * hunter.Scale * hunter.Magnitude * 0.3f;
            LeanTowards(Position - threat, Time.Delta * 10);
        }

        KeepDistance();
    }

    private void Wander()
    {
        if (Position.Y > ActiveThing.WaterLevel)
            LeanTowards(Vector3.Down, 0.025f);
        // Happens in about one frame in ten, so the pull towards Home stays loose.
        if (Rng.Real(0, 100) > 90)
            LeanTowards(Home - Position, 0.3f);
        if (Rng.Real(0, 100) > 95)
            LeanTowards(Rng.InsideUnitSphere(), 0.1f);
    }

    private void TurnTowards(Vector3 direction, float degreesPerSecond) => TargetRotation = Quaternion.TurnTowards(
        TargetRotation, Quaternion.Look(direction), Time.Delta * degreesPerSecond * _rotateStrenght);

    private void LeanTowards(Vector3 direction, float share) =>
        TargetRotation = Quaternion.Blend(TargetRotation, Quaternion.Look(direction), share);
}
