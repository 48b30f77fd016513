namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    /// <summary>
    /// What moves a species that can also stand on land. Where it is set, it takes the fish's place in drag, gravity,
    /// clips, turning, torque, the dodge and roaming, and adds its own start, ground test and weave.
    /// </summary>
    /// <remarks>A copy keeps its own, which its constructor made for it.</remarks>
    [field: NotCopied]
    protected LandStander? Stander { get; init; }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (HasAuthority)
            Stander?.FeelForGround();
    }

    protected override void DodgeObtacle()
    {
        if (Stander is null)
            base.DodgeObtacle();
        else
            WallNormalDodge.Steer(this);
    }
}
