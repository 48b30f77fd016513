using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>Glides almost without drag, and pushes only while it is slow.</summary>
public sealed class Ghostopus : FishCtr
{
    private const float GlidingDrag = 0.09f * DragBoost;

    public override void SetupDrag() => SetDrag(GlidingDrag, GlidingDrag);

    protected override void UpdateSwimAnim()
    {
    }

    protected override void OnAttemptToSwim()
    {
        if (TryStrokeBelow(calmCap: 4, sprintCap: 7))
            base.OnAttemptToSwim();
    }

    protected override void RedirectVelocity() => this.KeepFromSliding();
}
