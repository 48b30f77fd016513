using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>
/// The movement of a swimmer that stands and walks on ground above the water. Its members have different base classes,
/// so each owns one of these, and <see cref="FishCtr"/> hands the movement steps of a fish that has one over to it.
/// </summary>
public abstract class LandStander(FishCtr fish)
{
    /// <summary>The far point that one which has strayed ashore keeps turning towards.</summary>
    private static readonly Vector3 Horizon = new(1024, 1024, 0);

    private Hit _hit;

    public bool Standing { get; private set; }

    /// <summary>Both the linear and the angular one.</summary>
    public float Drag => (Standing ? DragOnLand : FishCtr.Drag) * FishCtr.DragBoost;

    /// <summary>Whether it falls as other fish do, which is where <see cref="Fall"/> has no say.</summary>
    public virtual bool FallsAsFish => !Standing;

    protected FishCtr Fish => fish;

    /// <summary>What it stands on.</summary>
    protected Hit Ground => _hit;

    protected abstract float DragOnLand { get; }

    protected abstract GroundProbe Probe { get; }

    protected abstract (string InWater, string OnLand) StrokeClips { get; }

    /// <summary>Whether a creature other than the local player's keeps starting to move.</summary>
    protected virtual bool Restless => true;

    /// <summary>A saw-tooth that follows the clip: up to 3 in the water, up to 1.2 on land.</summary>
    protected float Pulse => Standing ? TimeOf(StrokeClips.OnLand) % 0.4f * 3 : TimeOf(StrokeClips.InWater) % 3;

    /// <summary>A creature is half as thick for as long as it stands.</summary>
    public static void ChangeStance(FishCtr creature, bool stands)
    {
        creature.Get<CapsuleCollider>()?.Radius *= stands ? 0.5f : 2;
        creature.SetupDrag();
    }

    /// <summary>The rotation of something that stands on a slope and faces a yaw.</summary>
    public static Quaternion OnSlope(Vector3 normal, float yaw) =>
        Quaternion.AngleAxis(yaw, normal) * Quaternion.FromTo(Vector3.Up, normal);

    /// <summary>Eases a model back to where it sits in a swimming body.</summary>
    public static void Unpose(Transform model, float share)
    {
        model.LocalPosition = Vector3.Blend(model.LocalPosition, Vector3.Zero, share);
        model.LocalRotation = Quaternion.Blend(model.LocalRotation, Quaternion.Identity, share);
    }

    /// <summary>Its own start, after that of the fish, which has found the head by then.</summary>
    public virtual void Start(Transform? head)
    {
    }

    /// <summary>Decides whether it stands. Call it after each physics step, on the copy that has the authority.</summary>
    public void FeelForGround()
    {
        var (stood, probe) = (Standing, Probe);
        var origin = fish.Position + Vector3.Up * probe.Lift;
        Standing = fish.IsAboveWaterLevel && Casts.Ray(origin, Vector3.Down, probe.Reach, Layers.GroundMask, out _hit);
        if (Standing && _hit.Distance > probe.Rest)
            fish.Body.AddForce(Vector3.Down * probe.Press, ForceMode.VelocityChange);
        if (Standing != stood)
            ChangeStance(fish, Standing);
        if (Restless && LivingEntity.Chance(20) && !fish.IsMyPlayer)
            fish.IsSwimming = true;
    }

    public void Weave()
    {
        if (fish.IsSwimming && !fish.IsMyPlayer)
            fish.Weave(steered: 50, free: 200);
    }

    public void Turn()
    {
        if (fish.RigidControll)
            return;
        fish.Body.AngularVelocity = Vector3.Zero;
        fish.RollUpright(degreesPerSecond: 3);
        fish.Body.MoveRotation(Turned(fish.Body.Rotation));
    }

    public void Struggle()
    {
        var strength = Pulse * 5 * FishCtr.DragBoost / fish.Scale;
        fish.Struggle(strength, strength);
    }

    /// <summary>The pull of each physics step in the air, where it does not fall as a fish.</summary>
    public virtual void Fall()
    {
    }

    public abstract void Animate();

    /// <summary>Its own roaming, after that of a fish.</summary>
    public abstract void Wander();

    /// <summary>Turns one that stands towards the same far point, with a chance in percent.</summary>
    protected void WanderOnLand(float chance)
    {
        if (Standing && LivingEntity.Chance(chance))
            fish.SteerTowards(Horizon - fish.Position, 15);
    }

    protected abstract Quaternion Turned(Quaternion body);

    /// <summary>The thrust of one physics step. A sprint pays as much in energy.</summary>
    protected float Exert(float strength)
    {
        var sprint = fish.IsSprinting ? (fish.Energy + 0.5f) * 2 * Scalar.Clamp(fish.Scale, 0.7f, 1.3f) : 1;
        var thrust = fish.FullThrust * sprint * strength;
        if (fish.IsSprinting)
            fish.Energy -= thrust;
        return thrust;
    }

    /// <summary>Eases the model towards a place in the body's space, and onto the slope.</summary>
    protected void PoseOnGround(Transform model, Vector3 place, float turnRate)
    {
        model.LocalPosition = Vector3.Blend(model.LocalPosition, place, Time.Delta);
        var stance = OnSlope(_hit.Normal, fish.TargetRotation.EulerAngles.Y);
        model.Rotation = Quaternion.Blend(model.Rotation, stance, turnRate * Time.Delta);
    }

    private float TimeOf(string clip) => fish.Animation?[clip]?.Time ?? 0;

    /// <param name="Lift">How far above the body the ray starts.</param>
    /// <param name="Rest">The length of ray beyond which the body is pressed down.</param>
    /// <param name="Press">The downward speed added in each physics step.</param>
    protected readonly record struct GroundProbe(float Lift, float Reach, float Rest, float Press);
}
