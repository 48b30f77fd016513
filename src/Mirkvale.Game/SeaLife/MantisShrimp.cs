using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.SeaLife;

/// <summary>A boxer that never rolls, and can sprint only once it is off the ground.</summary>
public sealed class MantisShrimp : Darter
{
    public const string PunchClip = "Punch", FlippingClip = "Flipping", PaddlingClip = "Walk2";

    private const float HighestLeap = 0.5f;
    private const float PushDownSeconds = 2;

    /// <summary>Seconds for which it is still pushed down after a leap.</summary>
    private float dtime;

    /// <summary>A push-down has begun and not run out.</summary>
    private bool seted;

    public Transform? Head { get; set; }

    public Transform? LeftHand { get; set; }

    public Transform? RightHand { get; set; }

    public List<Transform> Flippers { get; } = [];

    public List<Transform> Legs { get; } = [];

    protected override WalkerTraits Traits { get; } = DarterTraits with { Stride = 0.5f };

    protected override LayerMask Floor => Manager.BlockLayer;

    protected override bool CanTurn => CanAct && Bitten.Count == 0;

    protected override bool IsSteering => base.IsSteering && !Palsyed;

    protected override bool IsLimp => !CanAct;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(PunchClip, layer: 2, [Head, LeftHand, RightHand]);
        Animation?.Confine(FlippingClip, layer: 3, Flippers);
        Animation?.Confine(PaddlingClip, layer: 1, Legs);
        foreach (var clip in IdleVariations)
            Animation?[clip]?.Layer = 1;
        Body.Constraints = Freeze.RotationZ;
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();

        // The floor counts as an obstacle, so dodging would tip a player's view ever further up.
        if (!IsContolledExternaly)
            DodgeObtacle();
    }

    protected override void Step()
    {
        if (IsSteering)
            PushDownAfterLeap();
        base.Step();
    }

    protected override void Travel()
    {
        if (IsSprinting && IsSwimming && !Grounded)
            SwimHard(boost: 2, Stamina);
        base.Travel();
    }

    protected override void AnimateGait()
    {
        base.AnimateGait();
        Animation?.Blend(PaddlingClip, IsSprinting ? 1 : 0);
        Animation?.Blend(FlippingClip, IsSprinting ? 1 : SwimSpeed * 0.5f);
    }

    protected override void AnimateMouth() => HoldClip(PunchClip, IsAttacking, MouthStrenght * 0.5f);

    private void PushDownAfterLeap()
    {
        if (Position.Y > HighestLeap && !seted)
            dtime = PushDownSeconds;
        seted = dtime > 0;
        if (!seted)
            return;

        dtime -= Time.Step;
        GoVector = Vector3.Zero;
        Sink(9);
    }
}
