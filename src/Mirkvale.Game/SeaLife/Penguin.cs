using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>Flies under the water, and waddles upright on land.</summary>
public sealed class Penguin : FishCtr
{
    private static readonly Waddler.Gait Gait = new();

    public Penguin() => Waddler = new Waddler(this, Gait);

    public Waddler Waddler { get; }

    public bool Standing => Waddler.Standing;

    public override void SetupDrag() => SetDrag(Waddler.Drag, Waddler.Drag);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Waddler.Start(_head);
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (HasAuthority)
            Waddler.FeelForGround();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        Waddler.Weave();
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        Waddler.WanderInWater();
        Waddler.WanderOnLand(chance: 5);
    }

    protected override void ApplyGravity() => Waddler.Fall();

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);

    protected override void UpdateSwimAnim() => Waddler.Animate();

    protected override void RotateToTargetFree() => Waddler.Turn();

    protected override void OnAttemptToSwim() => Waddler.Drive();

    protected override void TorqueRigid() => Waddler.Struggle();
}
