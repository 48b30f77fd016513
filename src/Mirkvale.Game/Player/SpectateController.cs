/*
 * Moves the spectating camera towards a wanted position, rotation and field of view. While a
 * creature is watched, Follow works these out with springs; with none, the mouse turns the wanted
 * rotation. OnFrame then applies them to the transform and to the Camera, which must be on the
 * same object. The component lives as long as SpectateButton.IsSpectating is true and destroys
 * itself at the end of the first frame that finds it false.
 */
using Mirkvale.Engine.Input;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

/// <summary>The camera of a dead player: it follows the killer on springs, or turns with the mouse.</summary>
public sealed class SpectateController : Component
{
    private const float SpringStep = 0.016f;
    private const float DegreesPerPixel = 0.1f;

    /// <summary>Real seconds after the watched creature's death.</summary>
    private const float ResetSeconds = 3;

    /// <summary>
    /// The springs can be shared, since each motion's position and velocity are passed in by
    /// reference.
    /// </summary>
    private static readonly DampedSpring LookSpring = DampedSpring.For(SpringStep, 20, 0.2f);
    private static readonly DampedSpring MoveSpring = DampedSpring.For(SpringStep, 3, 0.75f);

    private Quaternion targetRotation = Quaternion.Identity;
    private Vector3 targetPosition;
    private Vector3 _myVelocity;
    /// <summary>
    /// A smoothed point that trails the watched creature; the camera looks at this and not at the
    /// creature itself.
    /// </summary>
    private Vector3 _followingPosition;
    private Vector3 _followingVelocity;
    private float _fov;
    private float _fovVelocity;

    public static SpectateController? Instance => Scene.Single<SpectateController>();

    public bool SmoothPosition { get; set; } = true;

    /// <summary>The wanted field of view.</summary>
    public float FOV { get; set; } = 60;

    /// <summary>While it is dead the camera stays on the place where it died.</summary>
    public LivingEntity? SpectatingEntity
    {
        // A creature that has been destroyed reads as null, which gives the camera back to the
        // mouse.
        get => field.OrNull();
        set
        {
            if (field == value)
                return;

            // The death handler moves along with the choice, so a creature no longer watched
            // cannot trigger it.
            field?.OnDeath -= DelayedReset;
            // The tracked point restarts at the new creature with no speed, or the view would
            // sweep over from the old one.
            if ((field = value).Exists())
            {
                value!.OnDeath += DelayedReset;
                (_followingPosition, _followingVelocity) = (value.Position, Vector3.Zero);
            }
        }
    }

    /// <summary>Keeps watching the one who died: nobody else is chosen.</summary>
    public void FindNewSpecatingEntity()
    {
    }

    public void DelayedReset() => FrameDispatcher.Instance?.RunDelayed(ResetSeconds, FindNewSpecatingEntity);

    protected override void OnFirstFrame()
    {
        (targetPosition, targetRotation) = (Transform.Position, Transform.Rotation);
        MobileCtrLib.Instance?.WatingRun();
    }

    protected override void OnEnabled() => MySpectator.Instance?.SceneObject.Active = true;

    protected override void OnDisabled() => MySpectator.Instance?.SceneObject.Active = false;

    /// <summary>
    /// Goes through the setter so that the death handler is taken off.
    /// </summary>
    protected override void OnDestroyed() => SpectatingEntity = null;

    protected override void OnFrame()
    {
        var (watched, mouse) = (SpectatingEntity, Mouse.Current);
        if (watched is null)
            targetRotation *= Quaternion.Euler(-mouse.Motion.Y * DegreesPerPixel, mouse.Motion.X * DegreesPerPixel, 0);
        // The wanted rotation without its roll. Repeated mouse turns about the camera's own axes
        // build up roll, and the blend below takes it out gradually.
        var level = Quaternion.Euler(targetRotation.EulerAngles with { Z = 0 });
        if (watched is { IsHidden: false, GetRigidbody: { } body })
            Follow(watched, body);

        targetRotation = Quaternion.Blend(targetRotation, level, Time.RealDelta);
        Transform.Rotation = Quaternion.Blend(Transform.Rotation, targetRotation, Time.RealDelta * 3);
        // Comes after Follow, which sets FOV anew in each frame, so the wheel has a lasting effect
        // only when Follow does not run.
        FOV = Scalar.Clamp(FOV + mouse.Wheel, 25, 125);
        var camera = Require<Camera>();
        camera.FieldOfView = Scalar.Blend(camera.FieldOfView, FOV, Time.RealDelta * 3);

        // If ground lies between the camera and its goal, the goal moves to 0.3 above the surface
        // that was hit.
        if (Casts.Line(Transform.Position, targetPosition, Layers.GroundMask, out var hit))
            targetPosition = hit.Point + hit.Normal * 0.3f;
        // A watched creature's goal is already smoothed by the spring, so the camera takes it
        // whole; blending again would add lag.
        var share = watched is null && SmoothPosition ? Time.RealDelta : 1;
        Transform.Position = Vector3.Blend(Transform.Position, targetPosition, share);
        if (!SpectateButton.IsSpectating)
            DestroyComponent();
    }

    private void Follow(LivingEntity watched, Rigidbody body)
    {
        var centre = watched.Transform.DrawnPosition;
        // Aims 0.2 seconds ahead of the creature: at a speed of 10, that is 2 units in front of
        // it.
        LookSpring.Step(ref _followingPosition, ref _followingVelocity, centre + body.Velocity * 0.2f);
        var sight = _followingPosition - Transform.Position;
        targetRotation = Quaternion.Look(sight, Vector3.MoveTowards(Transform.Up, Vector3.Up, 30 * Time.Delta));

        // Bigger creatures get more room: scale 1 is viewed from 4 units, scale 3 from 8. The goal
        // lies on the present line of sight, so the camera keeps its side.
        var (distance, berth) = (sight.Length(), 2 * watched.Scale + 2);
        MoveSpring.Step(ref targetPosition, ref _myVelocity, _followingPosition - sight.Normalized * berth);
        // The view widens with distance: 5 units give 55 degrees, and the limits hold below about
        // 3.3 and above about 16.7.
        MoveSpring.Step(ref _fov, ref _fovVelocity, Scalar.Clamp(3 * distance + 40, 50, 90));
        FOV = _fov;
        // Only the first 80 percent of the way is tested, which leaves out whatever is close to
        // the creature.
        if (!Casts.Ray(Transform.Position, sight, distance * 0.8f, CustomNetworkManager.Required.BlockLayer, out _))
            return;

        // When the view is blocked the camera jumps to a new place, and the spring must not carry
        // its old speed there.
        _myVelocity = Vector3.Zero;
        Transform.Position = targetPosition = centre + watched.ObstacleRays(berth) * berth;
    }
}
