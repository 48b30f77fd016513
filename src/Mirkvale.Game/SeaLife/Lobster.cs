/*
 * Gives the lobster and the trilobite their way of moving on top of the stalker's chase. A lobster
 * walks as its base does until it sprints under water, when each step of swimming becomes a
 * backward flip paid for in energy. The trilobite keeps that movement, but starts and stops by its
 * own chances and cannot be scared while it is invisible.
 */
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>Sprints backwards, by flipping its tail.</summary>
public class Lobster : Stalker
{
    protected static readonly WalkerTraits LobsterTraits = new() { Footing = 0.3f, Stride = 0.25f, TiresFirst = true };

    private const float FlipEnergy = 0.2f;

    /// <summary>Keeps rounding from paying for a fifth flip.</summary>
    private const float EnergyMargin = 1e-5f;

    protected override WalkerTraits Traits => LobsterTraits;

    protected override LayerMask SightBlockers => Manager.BlockLayer;

    protected override float Mercy => 2;

    protected override bool IsLimp => Dead || Stunned;

    protected override float StrokeFadeSeconds => IsSprinting ? 0.01f : base.StrokeFadeSeconds;

    protected override bool IsKin(ActiveThing thing) => thing is Lobster;

    protected override void Travel()
    {
        // Ends the sprint before a flip that it can't pay for, so the same step falls through to
        // walking. With energy at 0.4 it flips once, is left with 0.2, and then walks.
        IsSprinting &= Energy > FlipEnergy + EnergyMargin;
        if (!IsSprinting || IsAboveWaterLevel)
        {
            base.Travel();
        }
        else if (IsSwimming)
        {
            Energy -= FlipEnergy;
            Push(Vector3.Back * CurrentSpeed * 2.5f);
        }
    }
}

/// <summary>A calmer lobster, which fears nothing while it lies in the sand.</summary>
public sealed class Trilobite : Lobster
{
    public const string HideClip = "Hide";

    public Transform? _head { get; set; }

    /// <summary>
    /// Copies the lobster's footing, stride and TiresFirst, and replaces just the two chances.
    /// </summary>
    protected override WalkerTraits Traits { get; } = LobsterTraits with { StartChance = 5, StopChance = 5 };

    public override bool ShouldGetScared(LivingEntity? other) => !Invisible && base.ShouldGetScared(other);

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        Animation?[HideClip]?.Layer = 2;
        Animation?.Confine(OpenMouthClip, layer: 1, [_head]);
    }
}
