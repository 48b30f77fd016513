/*
 * Defines young species as subclasses of Baby, so that each has its own type even where it adds no
 * behaviour. BabyOrca and its subclasses also surface for air during random movement, while
 * BabyCuttleFish borrows its dressing and its throttle from CuttleFish's static methods.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.SeaLife;

public sealed class BabyAngler : Baby;

public sealed class MahiMahiBaby : Baby;

public sealed class BabyBarracuda : Baby;

public sealed class BabyBlacktip : Baby;

public sealed class BabyBrowurag : Baby;

public sealed class BabyGoliath : Baby;

public sealed class BabyIchty : Baby;

public sealed class BabyBeluga : BabyOrca;

public sealed class BabyNarwhal : BabyOrca;

public sealed class BabyWhaleShark : BabyOrca;

/// <summary>Comes up for air, if it breathes any.</summary>
public class BabyOrca : Baby
{
    private AirBreathing? breathing;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        breathing = Get<AirBreathing>();
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        // Runs after the base movement, so that surfacing can override what that chose.
        this.SurfaceForAir(breathing);
    }
}

/// <summary>Jets, glows and hides as a grown <see cref="CuttleFish"/> does.</summary>
public sealed class BabyCuttleFish : Baby
{
    public SkinnedMeshRenderer? Renderer { get; set; }

    /// <summary>The bones that the mouth's clip moves.</summary>
    public List<Transform> Heads { get; set; } = [];

    /// <summary>
    /// Being Invisible is enough to count as a boss, whatever the base says.
    /// </summary>
    public override bool IsBoss => Invisible || base.IsBoss;

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        CuttleFish.Dress(this, Renderer, Heads);
    }

    protected override void OnAttemptToSwim() => Jet(CuttleFish.ThrottleAt(PassiveValue));
}
