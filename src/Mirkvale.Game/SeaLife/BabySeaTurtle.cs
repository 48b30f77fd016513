using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A hatchling that scrambles over a beach, and names its adult itself.</summary>
public sealed class BabySeaTurtle : Baby
{
    private const string WalkClip = Paddler.Walk;
    private const float SecondsToSettle = 3;

    private readonly Paddler _paddler;

    public BabySeaTurtle() => _paddler = new Paddler(this, walkPace: 0.75f);

    public SeaTurtle? Adult { get; set; }

    public bool IsWalking => _paddler.Standing;

    public override void SetupDrag() => SetDrag(_paddler.Drag, _paddler.Drag);

    protected override void OnFirstFrame()
    {
        AdultFish = Adult;
        base.OnFirstFrame();
        CallAfter(SecondsToSettle, SetupDrag);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _paddler.Weave();
    }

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

    protected override void OnAttemptToSwim() => _paddler.Drive(strengthOnLand: 5);

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        _paddler.WanderOnLand(chance: 30);
    }

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);

    protected override void UpdateSwimAnim() => _paddler.Animate();

    protected override void RotateToTargetFree() => _paddler.Turn();

    protected override void TorqueRigid() => _paddler.Struggle();
}
