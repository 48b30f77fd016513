using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>Humps along the floor, and hops instead of sprinting.</summary>
public sealed class Leech : Stalker
{
    protected override WalkerTraits Traits { get; } = new() { Stride = 0.4f, Hop = 7.5f };

    protected override float Tempo => IsSprinting ? 1 : 2;

    /// <summary>Up close and facing its prey, it opens up of itself only before its first attack.</summary>
    protected override bool IsReadyToBite => Action is null;

    protected override bool IsKin(ActiveThing thing) => thing is Lobster;

    protected override void AnimateMouth() => HoldClip(OpenMouthClip, IsAttacking, MouthStrenght / 3);
}
