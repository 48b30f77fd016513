/*
 * Adds a Paddler to Baby's behaviour for motion on land, which OnAttemptToSwim drives.
 */
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A hatchling that scrambles over a beach, and names its adult itself.</summary>
public sealed class BabySeaTurtle : Baby
{
    private const float SecondsToSettle = 3;

    private readonly Paddler _paddler;

    public BabySeaTurtle() => Stander = _paddler = new Paddler(this, walkPace: 0.75f);

    public SeaTurtle? Adult { get; set; }

    public bool IsWalking => _paddler.Standing;

    protected override void OnFirstFrame()
    {
        // Must come before the base call, which reads AdultFish's settings to choose AdultLevel;
        // it also enters the hatchling in the census.
        AdultFish = Adult;
        base.OnFirstFrame();
        CallAfter(SecondsToSettle, SetupDrag);
    }

    protected override void OnAttemptToSwim() => _paddler.Drive(strengthOnLand: 5);
}
