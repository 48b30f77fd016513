/*
 * Plugs a turtle's temper into the hooks of its walker base: whatever it meets or is bitten by
 * becomes its quarry. Advance decides from the target's height whether it swims and sprints, and
 * Travel turns those two flags into movement. While isHidden is set, Step and turning are off, and
 * TakeDamage weakens blows.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.SeaLife;

/// <summary>A bad-tempered walker that snaps at anything but another turtle, and can withdraw into its shell.</summary>
public sealed partial class Turtle : Stalker
{
    private const float DamageThroughShell = 0.3f;

    /// <summary>Standing, it turns only its neck for anything less than this many degrees away.</summary>
    private const float NeckRange = 90;

    /// <summary>Withdrawn into its shell, which has nothing to do with being out of play.</summary>
    public bool isHidden { get; set; }

    protected override WalkerTraits Traits { get; } = new()
    {
        Gravity = 10,
        Stride = 0.25f,
        TiresFirst = true,
        StartChance = 5,
        Leash = float.PositiveInfinity,
        Nerve = 1,
    };

    /// <summary>
    /// Swimming, it turns towards any target; standing, a target 60 degrees off leaves the body
    /// still and one at 120 turns it.
    /// </summary>
    protected override bool CanTurn =>
        HasAuthority && !Stunned && !Dead && !isHidden
        && (IsSwimming || Vector3.Angle(Forward, TargetRotation * Vector3.Forward) > NeckRange);

    protected override (float Turning, float Righting) Torque => IsMyPlayer ? (70, 35) : (40, 20);

    protected override float Restlessness => 1;

    protected override Vector3 Lookout => NeckLow?.Position ?? Position;

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (other is LivingEntity and not Turtle)
            StartHunting(other);
    }

    public override void TakeDamage(float damage, LivingEntity? attacker, DamageType type)
    {
        // Harm it does to itself yields no foe, so it cannot end up hunting itself.
        var foe = attacker == this ? null : attacker.OrNull();
        if (isHidden && attacker != this)
        {
            // A blow of 10 lands as 3. Damage without an attacker is cut too, but self-inflicted
            // damage keeps its full value.
            damage *= DamageThroughShell;
            foe?.state = State.Escaping;
            foe?.TargetToEscape = this;
        }

        base.TakeDamage(damage, attacker, type);
        if (foe is null)
            return;

        StartHunting(foe);
        FeelHit();
    }

    protected override void Step()
    {
        if (!isHidden)
            base.Step();
    }

    protected override void Steer() => TurnDriftForward();

    protected override void Travel()
    {
        LevelRoll();
        if (!IsSprinting)
            base.Travel();
        else if (IsSwimming)
            SwimHard(boost: 1.25f, stamina: 100);
    }

    protected override void DodgeObtacle()
    {
    }

    protected override bool SetsOff() => Chance(29);

    /// <summary>Only the AI glances off the floor, but home draws it whoever steers it.</summary>
    protected override void Swerve()
    {
        if (!IsContolledExternaly)
            FollowFloor();
        var astray = this.HeadingTurnedBy(Rng.Real(-10, 10), Rng.Real(-30, 30));
        // The heading leans three tenths of the way towards home; the added forward vector still
        // gives a direction when it is exactly there.
        BlendHeading(Quaternion.Blend(astray, Quaternion.Look(LevelHome - Position + Vector3.Forward), 0.3f), 0.5f);
        Waver(25);
    }

    protected override bool IsPrey(ActiveThing thing) => thing is not Turtle;

    protected override void Shuffle()
    {
        base.Shuffle();
        if (Chance(5))
            IsSwimming = false;
    }

    protected override void Advance(bool isTargetAbove)
    {
        // Swimming outlasts a target that drops below, until a 5 percent roll in Shuffle ends it,
        // whereas sprinting stops at once.
        IsSwimming |= isTargetAbove;
        IsSprinting = isTargetAbove;
    }

    protected override bool IsMorsel(IEatable target) =>
        base.IsMorsel(target)
        || (target is Food food
            && (Gameplay.GM == Gameplay.Mode.Survival ? food.CanBeSuckedInSurvival : food.CanBeSuckedIn));
}
