using Mirkvale.Engine.Input;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Player;

/// <summary>Feeds the touch controls' values from keyboard and mouse, and holds the pointer while swimming.</summary>
public sealed class DesktopControls : Component
{
    public const Key TargetKey = Key.E;
    public const Key PauseKey = Key.P;
    public const Key FirstSkillKey = Key.One;

    /// <summary>The stroke per second of A and D, for a creature that cannot go sideways and turns instead.</summary>
    private const float KeyStroke = 1200;

    /// <summary>Degrees. The mouse stops short of straight up and down, where left and right change places.</summary>
    private const float SteepestPitch = 80;

    /// <summary>Degrees from the crosshair within which an attack, or the target key, selects a creature.</summary>
    private const float AttackCone = 8, TargetCone = 40;

    /// <summary>The distance at which a target gives way to a new one when a skill is used.</summary>
    private const float LeftBehind = 20;

    private bool _isAttacking;
    private bool _isSprinting;
    private bool _isLooking;

    /// <summary>Before the player controller.</summary>
    protected override int StepOrder => -10;

    /// <summary>Mouse pixels to touch-pad pixels; the middle of the setting turns 0.15 degrees a pixel.</summary>
    private static float MouseGain => Scalar.Blend(0.3f, 3.3f, MobileDataLib.Sensitivity);

    protected override void OnFrame()
    {
        if (MobileCtrLib.Instance is not { } hud)
            return;

        var (keys, mouse, player) = (Keyboard.Current, Mouse.Current, PlayerController.Instance);
        var creature = player?.CurrentLivingEntity;
        var isPanelOpen = NeedsPointer.IsAnyOpen;
        var isPlaying = creature is { IsHidden: false } && !isPanelOpen;
        var hasMouse = isPlaying && mouse.IsCaptured;
        mouse.IsCaptured = isPlaying && !keys.IsAltHeld;

        JoystickLib.Instance?.KeyAxes = isPlaying ? new(keys.Axis(Key.A, Key.D), keys.Axis(Key.S, Key.W)) : default;
        var wantsAttack = (isPlaying && keys.IsHeld(Key.Space)) || (hasMouse && mouse.IsHeld(MouseButton.Left));
        FeedAttack(hud, creature, wantsAttack);
        if (Changes(ref _isSprinting, isPlaying && keys.IsShiftHeld))
            hud.OnQuickMove(_isSprinting ? ButtonState.Pressed : ButtonState.Released);
        if (Changes(ref _isLooking, isPlaying && mouse.IsHeld(MouseButton.Right)))
            hud.OnLook(_isLooking);
        if (keys.WasPressed(PauseKey) && (hud.isPause || !isPanelOpen))
            hud.OnPauseClick();
        if (!isPlaying || player is null)
            return;

        FeedSteering(player.CurrentLivingEntity, hasMouse ? mouse.Motion * MouseGain : default, hud.Look);
        FeedSelection(player, hasMouse);
        FeedSkills(hud, player);
    }

    protected override void OnDisabled() => Mouse.Current.IsCaptured = false;

    private static bool Changes(ref bool state, bool now) => state != (state = now);

    private static void FeedSteering(LivingEntity creature, Vector2 stroke, bool isLooking)
    {
        if (creature is not Crab)
            stroke.X += Keyboard.Current.Axis(Key.A, Key.D) * KeyStroke * Time.Delta;
        if (!isLooking)
        {
            var climb = 90 - Vector3.Angle(creature.TargetRotation * Vector3.Forward, Vector3.Up);
            var room = MathF.Max(0, SteepestPitch - climb * MathF.Sign(stroke.Y)) / PlayerController.DegreesPerPixel;
            stroke.Y = Scalar.Clamp(stroke.Y, -room, room);
        }

        MobileTouchPadLib.Instance?.AddStroke(stroke);
    }

    private static void FeedSelection(PlayerController player, bool hasMouse)
    {
        if (Keyboard.Current.WasPressed(TargetKey) || Mouse.Current.WasPressed(MouseButton.Middle))
            player.SelectNearAim(TargetCone, foesOnly: false);
        else if (hasMouse && Mouse.Current.WasPressed(MouseButton.Left))
            player.SelectNearAim(AttackCone, foesOnly: true);
    }

    /// <summary>A skill used without a living target nearby takes the foe nearest to the crosshair.</summary>
    private static void FeedSkills(MobileCtrLib hud, PlayerController player)
    {
        for (var slot = 0; slot < hud.skSolts.Count; slot++)
        {
            var skill = hud.skSolts[slot].skBtn;
            if (!Keyboard.Current.WasPressed(FirstSkillKey + slot) || !skill.IsUsable)
                continue;

            var own = player.CurrentLivingEntity;
            if (own.SkillTarget is not { IsHidden: false } target || own.DistanceTo(target) > LeftBehind)
                player.SelectNearAim(TargetCone, foesOnly: true);
            skill.Click();
        }
    }

    /// <summary>
    /// A press that comes too soon after the last attack is repeated while it is held, and a release that comes during
    /// a stun is kept until the creature can take it.
    /// </summary>
    private void FeedAttack(MobileCtrLib hud, LivingEntity? creature, bool isWanted)
    {
        if (isWanted && (!_isAttacking || creature is { IsAttacking: false }))
        {
            _isAttacking = true;
            hud.OnEat(ButtonState.Pressed);
        }
        else if (!isWanted && _isAttacking && creature is not ({ CanAct: false } or { IsHidden: true }))
        {
            _isAttacking = false;
            hud.OnEat(ButtonState.Released);
        }
    }
}
