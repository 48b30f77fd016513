namespace Mirkvale.Game.Fish;

/// <summary>Swims in strokes, and drags itself over a beach.</summary>
public sealed class SeaTurtle : FishCtr
{
    private const string WalkClip = Paddler.Walk;

    private readonly Paddler _paddler;

    public SeaTurtle() => _paddler = new Paddler(this, walkPace: 0.5f);

    public bool IsWalking => _paddler.Standing;

    public override void SetupDrag() => SetDrag(_paddler.Drag, _paddler.Drag);

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (HasAuthority)
            _paddler.FeelForGround();
    }

    protected override void ApplyGravity()
    {
        if (!IsWalking)
            base.ApplyGravity();
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _paddler.Weave();
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        _paddler.WanderOnLand(chance: 30);
    }

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);

    protected override void UpdateSwimAnim() => _paddler.Animate();

    protected override void RotateToTargetFree() => _paddler.Turn();

    protected override void OnAttemptToSwim() => _paddler.Drive(strengthOnLand: 3 * Scale);

    protected override void TorqueRigid() => _paddler.Struggle();
}
