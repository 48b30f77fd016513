/*
 * Wandering, idling and dodging are tuned here for life near the floor, and the sifting of the
 * ground is shown. DealDamage raises IsFiltering when the target is food hidden in the ground;
 * UpdateSwimAnim plays the clip and the silt from it, and lowers it again at random.
 */
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

public sealed class Carp : BottomFeeder;

public sealed class Sturgeon : BottomFeeder;

/// <summary>Wanders with its nose towards the floor, and sifts the ground where it has found food in it.</summary>
public abstract partial class BottomFeeder : FishCtr
{
    private const string FilteringClip = "EatGround";
    private const float GrazingPitch = 10;

    public List<ParticleSystem> FilteringParticleSystems { get; set; } = [];

    /// <summary>Stops its wandering from pulling it towards the floor.</summary>
    public bool IsCloseToTerrain { get; set; }

    public bool IsFiltering { get; set; }

    public override void DealDamage(ActiveThing? target, DamageType type)
    {
        base.DealDamage(target, type);
        IsFiltering |= target is SwampHiddenFood;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        // Tied to the bone that carries the mouth, the clip leaves the rest of the body to the
        // swimming animation.
        if (_eater?.Transform.Parent is { } head)
            Animation?.Confine(FilteringClip, layer: 1, [head]);
    }

    protected override void RandomMovement(float action)
    {
        base.RandomMovement(action);
        if (Chance(5) && state == State.Idle)
            state = State.SeekingFood;
        // Each call goes halfway to a slightly lowered nose, but not in flight or on a hunt, where
        // the heading matters more.
        if (state is not (State.Escaping or State.Killing) && !IsCloseToTerrain)
            BlendHeading(Quaternion.Euler(TargetRotation.EulerAngles with { X = GrazingPitch }), 0.5f);
    }

    protected override void DoIdle()
    {
        IsSprinting = false;
        RandomMovement(1);
        // This comes before ToggleSwimming, so a tired fish stops but still gets its roll to start
        // again.
        if (Energy < 0.5f)
            IsSwimming = false;
        ToggleSwimming(startChance: Activity * 2, stopChance: 5);
    }

    protected override void DodgeObtacle()
    {
        var (chance, degrees) = state switch { State.Escaping => (40, 65), State.Killing => (2, 20), _ => (10, 40) };
        if (!Chance(chance))
            return;

        // On a hunt the ray ends short of the target, so ground right behind the prey does not
        // turn it away. Otherwise a Magnitude of 2 at scale 1 looks 4.5 ahead.
        var reach = state == State.Killing && TargetToEat is { } target
            ? 0.9f * DistanceTo(target)
            : Magnitude + 1.5f * Scale + 1;
        // The ray tilts about 17 degrees above the nose, so a fish grazing at a pitch of 10 does
        // not take the flat floor for a wall.
        if (Casts.Ray(Position, Forward + 0.3f * Upward, reach, Layers.GroundMask, out var wall))
            WallNormalDodge.BearAway(this, wall.Normal, degrees);
    }

    protected override void UpdateSwimAnim()
    {
        base.UpdateSwimAnim();
        Animation?.Blend(FilteringClip, IsFiltering ? 1 : 0);
        foreach (var silt in FilteringParticleSystems)
        {
            if (IsFiltering && !silt.IsPlaying)
                silt.Play();
            else if (!IsFiltering && silt.IsPlaying)
                silt.Stop();
        }

        // With a 1% roll for each call, sifting lasts about 100 calls on average after the last
        // find.
        IsFiltering = IsFiltering && !Chance(1);
    }
}
