/*
 * Scales a fish's range, speed, roaming and turning by a share that depends on who drives it and
 * on the difficulty, each time its rotation speed is recalculated. The shares always apply to
 * numbers cached on the first call.
 */
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

public sealed class Alburnus : EasyPrey;

public sealed class Osvietenka : EasyPrey;

/// <summary>Schooling prey that, unless a player drives it, is slower and less watchful on the lower difficulties.</summary>
public abstract class EasyPrey : Blue
{
    private Vigour? _original;

    public override void RecalculateRotationSpeed()
    {
        base.RecalculateRotationSpeed();
        // Taken once, because Apply overwrites these same stats: read afresh, a speed of 10 on
        // Normal would become 6, then 3.6.
        var original = _original ??= new Vigour(GroupRange, mSpd, RoamStrenght, BaseRotationSpeed);

        if (IsContolledExternaly || IsMyPlayer)
            Apply(original, new Vigour(1, 1, 1, 1));
        else if (Gameplay.Diff == Gameplay.Difficult.Normal)
            Apply(original, new Vigour(Range: 0.85f, Speed: 0.6f, Roaming: 0.9f, Turning: 0.5f));
        else if (Gameplay.Diff == Gameplay.Difficult.Easy)
            Apply(original, new Vigour(Range: 0.5f, Speed: 0.5f, Roaming: 0.5f, Turning: 0.3f));
    }

    private void Apply(Vigour original, Vigour share)
    {
        GroupRange = original.Range * share.Range;
        mSpd = original.Speed * share.Speed;
        RoamStrenght = original.Roaming * share.Roaming;
        RotationSpeed = original.Turning * share.Turning;
    }

    private readonly record struct Vigour(float Range, float Speed, float Roaming, float Turning);
}
