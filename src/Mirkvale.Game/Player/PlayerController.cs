/*
 * Turns input into movement of the player's creature, frame by frame. OnFrame first lets
 * FollowStatus notice whether the creature entered or left play, then moves the camera, handles
 * sprinting, and either looks around or steers. Attacks, taps and swimming follow only for a
 * creature with IsMyPlayer set. Steering writes the creature's TargetRotation, which the aim point
 * and Swim read. Death or leaving play goes through Spectate to SetFollowCam, which hands the view
 * to a SpectateController.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Match;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Player;

/// <summary>Steers the local player's creature, on whose object it sits, and flies the camera behind it.</summary>
public sealed partial class PlayerController : Component
{
    /// <summary>What one pixel on the touch pad turns.</summary>
    public const float DegreesPerPixel = PadSensitivity / 60;

    private const float PadSensitivity = 5;
    private const float FieldOfView = 50;

    /// <summary>
    /// Degrees. A heading that gets farther than the first from the body is pulled back to the second.
    /// </summary>
    private const float WidestLead = 150, LeadAfterPull = 100;

    /// <summary>
    /// What FollowStatus last acted on. It starts false, so a creature that is visible at first
    /// counts as entering play.
    /// </summary>
    private bool _isInPlay;

    public static PlayerController? Instance => Scene.Single<PlayerController>();

    public LivingEntity CurrentLivingEntity => field ??= Require<LivingEntity>();

    /// <summary>Starts or ends spectating; ending it forgets the last attacker.</summary>
    public void SetFollowCam(bool s)
    {
        // Set before the component is added, because SpectateController destroys itself in a frame
        // that finds this flag false.
        SpectateButton.IsSpectating = s;
        if (s)
        {
            var spectator = SpectateController.Instance ?? InGameCamera.Instance?.SceneObject.Add<SpectateController>();
            // With no known attacker the spectator's subject is left as it is.
            if (CurrentLivingEntity.LastDamage is { } killer)
                spectator?.SpectatingEntity = killer;
        }
        else
        {
            CurrentLivingEntity.LastDamage = null;
            SpectateController.Instance?.DestroyComponent();
            MobileCtrLib.Instance?.EndCountdown();
        }
    }

    protected override void OnFirstFrame()
    {
        var creature = CurrentLivingEntity;
        Camera = Camera.Main;
        Camera?.FieldOfView = FieldOfView;
        CameraLookAtPoint = Transform.Position + Transform.Forward;
        // The flag counts as set until something clears it, so a new life has to clear it.
        SpectateButton.IsSpectating = false;
        Subscribe(creature);
        creature.MaxSwimVolume = 0.7f;
        Scroll = creature.Scale + 0.2f;
        (creature as FishCtr)?.RecalculateRotationSpeed();
    }

    protected override void OnFrame()
    {
        var (creature, controls) = (CurrentLivingEntity, MobileCtrLib.Instance);
        // Must come before the return below: a hidden creature leaves the method there, and its
        // going out of play would never be noticed.
        var hasEntered = FollowStatus(creature);
        if (creature.Stunned || creature.Palsyed || creature.IsHidden)
            return;

        var isLooking = controls is { Look: true };
        FlyCamera(isLooking, atOnce: hasEntered);
        Sprint(creature, controls?.QuickMove);
        var stroke = MobileTouchPadLib.Instance?.GetInput(PadSensitivity) ?? default;
        var turn = Quaternion.Euler(-stroke.Y, stroke.X, 0);
        if (isLooking)
            LookAround(turn);
        else
            Steer(creature, turn);
        EaseUpVector();
        if (!creature.IsMyPlayer)
            return;

        // Only the press and the release are passed on, told apart by the last argument; holding
        // the button casts nothing more.
        if (controls?.Eat is ButtonState.Pressed or ButtonState.Released)
            creature.Cast(creature.DamageAction, controls.Eat == ButtonState.Pressed);
        // Called for its effect too, since it does the selecting. On a tap on the own creature,
        // GoVector and IsSwimming keep their values for this frame.
        if (!TapHitsOwnCreature())
            Swim(creature, JoystickLib.Instance);
    }

    protected override void OnDisabled()
    {
        // DetachCreature runs later, so it has to check again that the object still exists and
        // that its creature is alive.
        if (!SceneObject.Peer.IsShuttingDown)
            CustomNetworkManager.Instance?.CallAfter(1, DetachCreature);
    }

    protected override void OnDestroyed()
    {
        // Several handlers are bound to this controller, and the creature's events would go on
        // calling it after its end.
        Unsubscribe(CurrentLivingEntity);
        Camera?.Transform.SetParent(null);
    }

    private static void Sprint(LivingEntity creature, int? button)
    {
        // Energy and depth matter only for starting. Running low or rising above the limit does
        // not end a sprint here; releasing the button does.
        if (button == ButtonState.Held && creature.Energy > 0.3f && creature.Position.Y < 1)
            creature.IsSprinting = true;
        else if (button == ButtonState.Released)
            creature.IsSprinting = false;
    }

    private static void Steer(LivingEntity creature, Quaternion turn)
    {
        // Brought back to unit length each time, as rounding errors would otherwise add up over
        // many turns.
        var (heading, body) = ((creature.TargetRotation * turn).Unit, creature.Transform.Rotation);
        var lead = Quaternion.Angle(body, heading);
        creature.TargetRotation =
            lead > WidestLead ? Quaternion.TurnTowards(heading, body, lead - LeadAfterPull) : heading;
    }

    private static void Swim(LivingEntity creature, JoystickLib? joystick)
    {
        var (ahead, aside) = (joystick?.Vertical ?? 0, creature is Crab ? joystick?.Horizontal ?? 0 : 0);
        if (ahead != 0)
            creature.GoVector = Vector3.Forward * ahead;
        // Sideways outweighs ahead: with both at 1 the direction is about 0.45 forward and 0.89
        // right. With no push ahead, the old forward part fades as it is halved in each frame.
        if (aside != 0)
            creature.GoVector = (creature.GoVector * 0.5f + Vector3.Right * aside).Normalized;

        // A creature with such a Sail counts as swimming, even with the stick at rest, until its
        // body is within a degree of its heading.
        var swimsToTurn = creature.Get<Sail>() is { RotateOnMove: true }
            && Quaternion.Angle(creature.Transform.Rotation, creature.TargetRotation) > 1;
        creature.IsSwimming = ahead != 0 || aside != 0 || swimsToTurn;
    }

    /// <summary>True in the frame in which the creature enters play, facing the way that it was put.</summary>
    private bool FollowStatus(LivingEntity creature)
    {
        // Equal values mean a change: in play but now hidden, or out of play but now visible.
        // Otherwise there is nothing to do.
        if (_isInPlay != creature.IsHidden)
            return false;

        _isInPlay = !_isInPlay;
        if (_isInPlay)
        {
            creature.TargetRotation = Transform.Rotation;
            Camera?.FieldOfView = FieldOfView;
        }
        else if (TopRankInfo.Instance is not { IsOver: true })
        {
            // The server's word counts, even if this copy's health had not quite run out.
            Spectate();
        }

        return _isInPlay;
    }

    /// <summary>
    /// Can be reached twice for one death, by the event and by FollowStatus; the second call finds
    /// the existing SpectateController and reuses it.
    /// </summary>
    private void Spectate() => SetFollowCam(true);

    private void DetachCreature()
    {
        if (SceneObject.Exists() && Get<LivingEntity>() is { Dead: false })
            Transform.SetParent(null);
    }
}
