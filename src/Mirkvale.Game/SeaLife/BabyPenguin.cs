using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A chick, which on land toddles after the first other chick that it has met.</summary>
public sealed class BabyPenguin : Baby
{
    private const float CloseToFriend = 0.7f;

    private static readonly Waddler.Gait Gait = new() { Walk = 0.18f, Run = 0.5f, Reach = 1, Rest = 0.5f, Slack = 1 };

    public BabyPenguin() => Waddler = new Waddler(this, Gait);

    public BabyPenguin? Friend { get => field.OrNull(); private set; }

    public bool Standing => Waddler.Standing;

    public Waddler Waddler { get; }

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        Friend ??= other as BabyPenguin;
    }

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
            Waddler.FeelForGround(restless: false);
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
        if (!Standing || !Chance(20) || Friend is not { } friend)
            return;

        IsSwimming = DistanceTo(friend) > CloseToFriend;
        if (IsSwimming)
            SteerTowards(friend.Position - Position, 90);
        else
            state = State.Idle;
    }

    protected override void ApplyGravity() => Waddler.Fall();

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);

    protected override void UpdateSwimAnim() => Waddler.Animate();

    protected override void RotateToTargetFree() => Waddler.Turn();

    protected override void OnAttemptToSwim() => Waddler.Drive();

    protected override void TorqueRigid() => Waddler.Struggle();
}
