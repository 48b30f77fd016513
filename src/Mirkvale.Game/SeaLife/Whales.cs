using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

public sealed class Beluga : RoamingWhale;

public sealed class Narwhal : RoamingWhale;

public sealed class Orca : RoamingWhale;

/// <summary>A hunter that comes up for air, and wanders back from the deep.</summary>
public abstract class RoamingWhale : Predator
{
    private AirBreathing? breathing;

    public override int MaxEggs => 1;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        breathing = Get<AirBreathing>();
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        this.SurfaceForAir(breathing);
        this.ClimbFromTheDeep();
    }
}
