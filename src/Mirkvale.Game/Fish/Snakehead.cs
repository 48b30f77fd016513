using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.Fish;

/// <summary>Scorns small prey, and bends its body and steers with its chest fins in a turn.</summary>
public sealed class Snakehead : Predator
{
    private const string RightClip = "TurningRight";
    private const string LeftClip = "TurningLeft";
    private const string SteeringClip = "SteeringOn";
    private const string StraightClip = "SteeringOff";

    public List<Transform> ChestFinTransforms { get; set; } = [];

    public override bool CanEatThisTing(ActiveThing? thing) => base.CanEatThisTing(thing) && thing!.Scale > 0.5f * Scale;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(StraightClip, layer: 2, ChestFinTransforms);
        Animation?.Confine(SteeringClip, layer: 2, ChestFinTransforms);
    }

    protected override void UpdateSwimAnim()
    {
        base.UpdateSwimAnim();
        var turn = WantedTurn;
        Animation?.CrossFade(turn switch { > 0.1f => RightClip, < -0.1f => LeftClip, _ => IdleClip });
        // A heading that cannot be measured counts as straight on.
        if (turn == 0 || float.IsNaN(turn))
            Animation?.CrossFade(StraightClip, 1);
        else
            Animation?.CrossFade(SteeringClip);
    }
}
