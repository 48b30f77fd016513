namespace Mirkvale.Game.Fish;

/// <summary>Swims in strokes, and drags itself over a beach.</summary>
public sealed class SeaTurtle : FishCtr
{
    private readonly Paddler _paddler;

    public SeaTurtle() => Stander = _paddler = new Paddler(this, walkPace: 0.5f);

    public bool IsWalking => _paddler.Standing;

    protected override void OnAttemptToSwim() => _paddler.Drive(strengthOnLand: 3 * Scale);
}
