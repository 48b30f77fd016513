/*
 * Animates the turtle's neck, gait and mouth. OnCreated wraps the neck bones that are set, and
 * OnAfterFrame turns them towards a smoothed copy of the shown heading. While the turtle is
 * hidden, all three stand still.
 */
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Game.SeaLife;

public sealed partial class Turtle
{
    public const string HideClip = "Hide";

    private TurningBone? _neckLow;
    private TurningBone? _neckHigh;

    /// <summary>The wanted heading as the neck follows it; null until it first does.</summary>
    private Quaternion? SmoothedRotaion;

    public Transform? NeckLow { get; set; }

    public Transform? NeckHigh { get; set; }

    protected override bool IsStriding => IsSwimming && (IsSprinting || Grounded);

    protected override float Tempo => 0.4f;

    protected override void OnCreated()
    {
        base.OnCreated();
        _neckLow = NeckLow is null ? null : new TurningBone(NeckLow, this);
        _neckHigh = NeckHigh is null ? null : new TurningBone(NeckHigh, this);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?.Confine(OpenMouthClip, layer: 1, [NeckLow]);
    }

    protected override void OnAfterFrame()
    {
        // SmoothedRotaion keeps its old value while hidden, so on coming out the neck eases from
        // where it last looked.
        if (isHidden)
            return;

        // The first time it starts from the shown heading itself, so the neck does not swing in
        // from an arbitrary direction.
        SmoothedRotaion = Quaternion.Blend(SmoothedRotaion ?? ShownHeading, ShownHeading, 5 * Time.Delta);
        var gaze = SmoothedRotaion.Value * Vector3.Forward;
        _neckLow?.TurnAlong(gaze, 0.35f);
        _neckHigh?.TurnAlong(gaze, 0.6f);
    }

    protected override void AnimateGait()
    {
        if (!isHidden)
            base.AnimateGait();
    }

    protected override void AnimateMouth()
    {
        if (!isHidden)
            WorkMouth(isShown: MouthStrenght > 0.01f, fadeSeconds: 0.5f);
    }
}
