/*
 * Scales a fish's range, speed, roaming and turning by shares chosen from the difficulty and from
 * who drives it.
 */
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>Makes one fish slower and less watchful on the lower difficulties, unless a player drives it.</summary>
internal sealed class Handicap
{
    private Vigour? _original;

    public void Apply(FishCtr fish)
    {
        // The first call keeps the unscaled values, so repeated calls do not compound: a speed of
        // 4 on Easy is 2 each time. That call must come after the fish has started, since
        // BaseRotationSpeed is negative until then.
        var original = _original ??= new Vigour(fish.GroupRange, fish.mSpd, fish.RoamStrenght, fish.BaseRotationSpeed);
        Vigour? share = Gameplay.Diff switch
        {
            _ when fish.IsContolledExternaly || fish.IsMyPlayer => new(1, 1, 1, 1),
            Gameplay.Difficult.Normal => new(Range: 0.85f, Speed: 0.6f, Roaming: 0.9f, Turning: 0.5f),
            Gameplay.Difficult.Easy => new(Range: 0.5f, Speed: 0.5f, Roaming: 0.5f, Turning: 0.3f),
            _ => null,
        };
        // A null share leaves the fish's current values untouched, whereas shares of 1 restore the
        // kept ones.
        if (share is not var (range, speed, roaming, turning))
            return;

        fish.GroupRange = original.Range * range;
        fish.mSpd = original.Speed * speed;
        fish.RoamStrenght = original.Roaming * roaming;
        fish.RotationSpeed = original.Turning * turning;
    }

    private readonly record struct Vigour(float Range, float Speed, float Roaming, float Turning);
}
