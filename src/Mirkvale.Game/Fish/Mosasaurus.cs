using Mirkvale.Game.BodyParts;

namespace Mirkvale.Game.Fish;

/// <summary>The great sea lizard. It banks into its turns, and noses down in a long sprint.</summary>
public sealed class Mosasaurus : MarineLizard
{
    private const string SprintClip = "SwimSprint";

    /// <summary>The sail's own drag, from the first time that it was needed.</summary>
    private float? SAILDRAG;

    /// <summary>The present sweep of the flippers.</summary>
    private Quaternion Rot = Quaternion.Identity;

    public AutoTailSwim? tailSwim { get; set; }

    public Transform[] LeftFlipper { get; set; } = [];

    public Transform[] RightFlipper { get; set; } = [];

    public override bool IsBoss => true;

    private bool IsCharging => IsSwimming && IsSprinting && Energy > 0.1f;

    protected override void _doMovement()
    {
        this.Propel(FullThrust * (IsSprinting ? 1.5f * Energy + 0.3f : 0.3f));
        if (IsSprinting)
            Energy -= Time.Step * 0.3f;
    }

    protected override void RotateToTargetFree()
    {
        if (IsCharging)
        {
            SteerTowards(Forward + Vector3.Down, 10 * Time.Delta);
            tailSwim?.progress += 3 * Time.Delta;
        }

        Sail?.Drag = (SAILDRAG ??= Sail.Drag) * (IsCharging ? 0.5f : 1);
        base.RotateToTargetFree();
    }

    protected override void UpdateSwimAnim()
    {
        base.UpdateSwimAnim();
        if (IsCharging)
            Animation?.Blend(SwimClip, 0);
        Animation?.Blend(SprintClip, IsCharging ? 1 : 0);
    }

    protected override void OnAfterFrame()
    {
        base.OnAfterFrame();
        if (Dead)
            return;

        var turn = this.TurnToMake;
        this.Bank(turn);
        var sweep = Quaternion.Euler(0, turn, 0);
        Rot = Quaternion.TurnTowards(Quaternion.Blend(Rot, sweep, Time.Delta / 3), sweep, 30 * Time.Delta);

        // The sweep is added to the clips' pose, so without one it would pile up.
        if (SceneObject.Peer.IsHeadless || !CanAct)
            return;
        Sweep(LeftFlipper, Rot);
        Sweep(RightFlipper, Rot.Inverted);
    }

    private static void Sweep(Transform[] flippers, Quaternion turn)
    {
        foreach (var flipper in flippers)
            flipper.LocalEulerAngles += turn.EulerAngles;
    }
}
