/*
 * Works out where the camera belongs and eases it there. FlyCamera derives a goal from the
 * creature's scale, rotation and zoom, passes it through CameraPlacement, moves the eye part of
 * the way and turns it to an equally eased look-at point. LookAround and EaseUpVector leave the
 * camera alone: they adjust customLookAroundRotation and upVector, which FlyCamera reads and, in
 * some of its cases, resets.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Player;

public sealed partial class PlayerController
{
    private const float RestingZoom = 2;

    /// <summary>Shares of the way per second that the camera makes good.</summary>
    private const float FollowRate = 5, FreeLookRate = 30;

    private const float FreeLookDegreesPerSecond = 2000;

    /// <summary>The part of the way to the creature that is kept clear of plants.</summary>
    private const float ClearedShare = 0.9f;

    private static readonly Vector3 defaultFrontCamera = new(0, 0, 2.25f);

    private Vector3 upVector = Vector3.Up;
    private Quaternion customLookAroundRotation = Quaternion.Identity;

    public Camera? Camera { get => field.OrNull(); private set; }

    public Vector3 CameraLookAtPoint { get; private set; }

    /// <summary>The zoom, which multiplies the camera's offsets. It is put back in every frame.</summary>
    public float Scroll { get; set; } = 1;

    /// <summary>The camera drag setting halves or doubles the rate at its ends.</summary>
    private static float DraggedRate => FollowRate * MathF.Pow(2, 1 - 2 * MobileDataLib.CameraDrag);

    /// <summary>The same share of the way after the same time, at any frame rate.</summary>
    private static float Share(float rate) => 1 - MathF.Exp(-rate * Time.Delta);

    private void FlyCamera(bool isLooking, bool atOnce)
    {
        if (Camera is null)
            return;

        var creature = CurrentLivingEntity;
        var framing = Camera.Get<InGameCamera>()?.Framing ?? Framing.Overhead;
        var size = framing.SizeFor(creature.Scale);
        // For a creature of scale 1 the ceiling is 4.2 when following and 15 in free look, so the
        // resting zoom of 2 passes unchanged in both.
        var zoom = size * Scalar.Clamp(Scroll, 1.2f, isLooking ? 15 : 4 * creature.Scale + 0.2f);
        Scroll = RestingZoom;

        var position = Transform.DrawnPosition;
        var lift = creature is Penguin or BabyPenguin ? Vector3.Up * creature.Scale : default;
        var goal = position + lift + zoom
            * (isLooking ? customLookAroundRotation * defaultFrontCamera : creature.TargetRotation * framing.Back);
        var aim = Vector3.Up * 0.1f;
        if (isLooking || creature.IsAboveWaterLevel)
        {
            upVector = Vector3.Up;
        }
        else
        {
            var facing = Quaternion.Blend(creature.TargetRotation, Transform.DrawnRotation, framing.BodyShare);
            aim = facing * framing.Aim * size;
            // Follows the body under water, so that a free look starts from the creature's heading
            // and not from where the last one ended.
            customLookAroundRotation = Transform.Rotation;
            goal = CameraPlacement.FixWaterPosition(position, goal, creature.TargetRotation.EulerAngles.Y);
        }

        goal = creature is MarineLizardWalkable
            ? CameraPlacement.StopAtGround(position, creature.Upward, goal)
            : CameraPlacement.RaycastCameraPosition(position, lift, goal);
        CameraLookAtPoint = Vector3.Blend(CameraLookAtPoint, position + lift + aim, atOnce ? 1 : Share(FollowRate));

        var eye = Camera.Transform;
        // Drag settings of 0, 0.5 and 1 give rates of 10, 5 and 2.5; at rate 5 and 60 frames a
        // second the eye covers about 8% of the way per frame.
        var eased = Vector3.Blend(eye.Position, goal, atOnce ? 1 : Share(isLooking ? FreeLookRate : DraggedRate));
        // The eased point lies short of the goal, where the placement above has not looked, so it
        // gets a pass of its own.
        eye.Position = CameraPlacement.KeepInSight(position + lift, eased);
        eye.LookAt(CameraLookAtPoint, upVector);
        Camera.Clearing = ClearedShare * Vector3.Distance(eye.Position, position);
    }

    private void LookAround(Quaternion turn)
    {
        var turned = Quaternion.TurnTowards(
            customLookAroundRotation, customLookAroundRotation * turn, FreeLookDegreesPerSecond * Time.Delta);
        // Each turn is applied on top of this rotation, so roll left in it would tilt the axes of
        // the next one.
        customLookAroundRotation = Quaternion.Euler(turned.EulerAngles with { Z = 0 });
    }

    private void EaseUpVector()
    {
        // Without a rigid body the comparison with null is false and upVector stays as it is;
        // otherwise it drifts only while the creature hardly turns.
        if (CurrentLivingEntity.GetRigidbody?.AngularVelocity.Length() < 0.1f)
            upVector = Vector3.Blend(upVector, CurrentLivingEntity.Upward, Time.Delta);
    }
}
