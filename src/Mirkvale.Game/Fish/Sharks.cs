using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

public sealed class BlacktipShark : Shark;

public sealed class GreatWhite : Shark;

public sealed class HammerheadShark : Shark;

public sealed class TigerShark : Shark;

/// <summary>Hunts every smaller creature that it meets, and never slides sideways.</summary>
public sealed class GhostShark : Shark
{
    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (other is LivingEntity and not GhostShark && other.Scale < Scale)
            StartHunting(other);
    }

    protected override void RedirectVelocity() => this.KeepFromSliding();
}

/// <summary>Bothers only with big prey, meat, and whoever hurt it last.</summary>
public sealed class GreatWhiteBoss : Shark
{
    public override bool IsBoss => true;

    public override bool CanEatThisTing(ActiveThing? thing) =>
        thing.Exists()
        && (thing == LastDamage || thing is Meat || (thing is LivingEntity && thing.Scale > (thing.Dead ? 0.9f : 1.7f)));

    protected override void DodgeObtacle() => WallNormalDodge.Steer(this);
}
