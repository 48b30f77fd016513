/*
 * Sets kinds of crab apart by the prey they take and by whom they count as kin. IsKin tests the
 * type, so a king derived from a kind is kin to it as well.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public class RedCrab : Crab
{
    protected override WalkerTraits Traits { get; } = CrabTraits with { LargestPrey = 0.7f };

    protected override bool IsKin(ActiveThing thing) => thing is RedCrab;
}

public class GreenCrab : Crab
{
    protected override WalkerTraits Traits { get; } = CrabTraits with { LargestPrey = 1.5f };

    protected override bool IsKin(ActiveThing thing) => thing is GreenCrab;
}

public class EvilCrab : Crab
{
    protected override WalkerTraits Traits { get; } = CrabTraits with { LargestPrey = 1.5f };

    protected override bool IsKin(ActiveThing thing) => thing is EvilCrab;
}

/// <summary>A giant that is much faster sideways.</summary>
public sealed class ColosalCrab : Crab
{
    /// <summary>
    /// Beyond 0.9 either way on X the factor is 0.4 * 2.5 = 1, otherwise 0.4. Traits.Stride plays
    /// no part here.
    /// </summary>
    protected override void AddWalkForce() =>
        Push(GoVector * CurrentSpeed * 0.4f * (MathF.Abs(GoVector.X) > 0.9f ? 2.5f : 1));
}
