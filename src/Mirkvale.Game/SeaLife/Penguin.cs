using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>Flies under the water, and waddles upright on land.</summary>
public sealed class Penguin : FishCtr
{
    private static readonly Waddler.Gait Gait = new();

    public Penguin() => Stander = Waddler = new Waddler(this, Gait);

    public Waddler Waddler { get; }

    public bool Standing => Waddler.Standing;

    protected override void OnAttemptToSwim() => Waddler.Drive();
}
