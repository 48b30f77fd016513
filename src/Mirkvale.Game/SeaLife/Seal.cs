/*
 * Joins a predator to a Waddler, which serves as its Stander and takes over whenever it attempts
 * to swim.
 */
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

/// <summary>A hunter that hauls itself out on its belly.</summary>
public sealed class Seal : Predator
{
    /// <summary>
    /// One gait, shared by all seals, so it must hold nothing that belongs to a single animal.
    /// </summary>
    private static readonly Waddler.Gait Gait = new()
    {
        Fall = 0.5f,
        Walk = 0.18f,
        Run = 0.5f,
        Slide = 0.7f,
        Clearance = 0.3f,
        Fidgets = false,
        SprintInWater = "Walk-SwimSprint",
    };

    public Seal() => Stander = Waddler = new Waddler(this, Gait);

    public Waddler Waddler { get; }

    public bool Standing => Waddler.Standing;

    protected override void OnAttemptToSwim() => Waddler.Drive();
}
