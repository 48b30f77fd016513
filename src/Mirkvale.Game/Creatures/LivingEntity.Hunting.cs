/*
 * Carries a hunt from the choice of a target to its end. StartHunting records the target in
 * TargetToEat and _hunt; PursueTarget then advances the chase a step at a time, discarding targets
 * that are destroyed, hidden or ruled out before it calls EatTarget. That either stops the hunt or
 * closes in, which measures, steers and passes the result to FinalEatingBehaviour. _hunt can
 * outlast a cleared TargetToEat, so a new hunt can still wind up the old one.
 */
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>Degrees off its nose within which a hunter counts as facing its target.</summary>
    protected const float AttackAngle = 35;

    private IEatable? _targetToEat;

    /// <summary>An error of aim in the Halloween mode.</summary>
    private Vector3 randomAttackVector;

    /// <summary>The hunter.</summary>
    public event Action<LivingEntity>? OnGotTargeted;

    public IEatable? TargetToEat { get => _targetToEat.OrNull(); set => _targetToEat = value; }

    /// <summary>What the running hunt was begun for.</summary>
    protected IEatable? _hunt { get; private set; }

    public void NoticeHunter(LivingEntity hunter) => OnGotTargeted?.Invoke(hunter);

    public virtual void StartHunting(IEatable t)
    {
        // The old hunt has to end first, since StopHunting clears TargetToEat and makes the state
        // Idle; run later, it would wipe out the new target.
        if (_hunt is not null && _hunt != t)
            StopHunting(_hunt);

        (state, TargetToEat) = (State.Killing, t);
        if (t is FishCtr { isAI: true, IsHidden: false } prey)
            prey.OnAIEsp(this);
        _hunt = t;
    }

    /// <summary>Drops its target, and forgets <paramref name="t"/> until it is perceived anew.</summary>
    public void StopHunting(IEatable? t)
    {
        if (t == _hunt)
            (_hunt, state) = (null, State.Idle);
        if (t is ActiveThing thing)
            View?.thingsIn.Remove(thing);
        TargetToEat = null;
        if (canClear && IsServerAI)
            GiveUpAIAttack();
    }

    /// <summary>One step of the chase.</summary>
    protected virtual void EatTarget()
    {
        if (TargetToEat is not { } target)
            return;
        if (Stomach > FullStomach)
        {
            StopHunting(target);
            return;
        }

        if (Chance(4))
            IsSprinting = !IsSprinting;
        // A step skipped here neither steers nor tests for giving up.
        if (target == BittenInto && Chance(30))
            return;
        if (Chance(5))
            IsSprinting = false;

        if (GivesUpOn(target))
            StopHunting(target);
        else
            CloseIn(target);
    }

    /// <summary>Steers towards the target, and swims only while facing it.</summary>
    protected virtual void DecisionEatingBehaviour(
        float currentAngle, float attackAngle, float distance, Vector3 differenceVector)
    {
        GoVector = Vector3.Forward;
        if (distance < 0.001f)
            return;

        SteerTowards(differenceVector, RoatationSpeed);
        // An angle of 20 degrees against 35 starts it swimming and 50 stops it, but only when the
        // roll succeeds, so the change can lag behind the turn.
        if (Chance(30) && currentAngle != attackAngle)
            IsSwimming = currentAngle < attackAngle;
    }

    /// <summary>Rolls whether a hunter lets the local player go, which it does more readily on easy settings.</summary>
    protected static bool SparesPlayer(IEatable target) =>
        IsLocalPlayers(target)
        && Chance(Gameplay.Diff switch { <= Gameplay.Difficult.Normal => 5, Gameplay.Difficult.Hard => 3, _ => 0 });

    private static bool IsLocalPlayers(IEatable target) => target == PlayerController.Instance?.CurrentLivingEntity;

    private static bool IsSheltered(IEatable? target) =>
        Gameplay.GM == Gameplay.Mode.Halloween && target is Zombie { CikCikDomcek: true };

    private void PursueTarget()
    {
        // Read from the field, as the property hides a destroyed target. The state stays as it is
        // until the next call, which finds no target and goes idle.
        if (_targetToEat is { IsDestroyed: true })
        {
            TargetToEat = null;
            return;
        }

        if (IsSheltered(TargetToEat) || TargetToEat is ActiveThing { IsHidden: true })
        {
            StopHunting(TargetToEat);
            return;
        }

        // Only the target is cleared here: _hunt and the view entry remain, and the step goes on
        // to the idle movement below.
        if (Gameplay.GM == Gameplay.Mode.Crab_madness && TargetToEat is EvilKingCrab && this is FishCtr)
            TargetToEat = null;
        if (TargetToEat is LivingEntity { IsBoss: true } && !IsBoss)
            StopHunting(TargetToEat);

        if (TargetToEat is not null)
        {
            EatTarget();
            return;
        }

        GiveUpAIAttack();
        RandomMovement(1);
        state = State.Idle;
    }

    private bool GivesUpOn(IEatable target)
    {
        var distance = DistanceTo(target);
        // Carried candy lengthens the chase: with 60, the player gets away beyond 60 / 30 + 10 =
        // 12 units.
        var escapedWithCandy = Gameplay.GM == Gameplay.Mode.Halloween && IsLocalPlayers(target)
            && (IsSheltered(target) || distance > PlayerCurrency.CandyAmount / 30f + 10);
        // The roll comes before the ray, so the ray is cast in few steps and a target behind cover
        // is not dropped at once.
        return escapedWithCandy
            || SparesPlayer(target)
            || (distance > GroupRange * 2 && Chance(3))
            || (Chance(10) && !CheckVisibilityRaycast(target));
    }

    private void CloseIn(IEatable target)
    {
        var aim = target.Position - Position;
        // Both are taken before the Halloween error is added, so the error misleads the steering
        // but not the test of facing.
        var (distance, angle) = (aim.Length(), Vector3.Angle(aim, Forward));
        if (Gameplay.GM == Gameplay.Mode.Halloween)
        {
            // The more candy the player carries, the truer the aim.
            aim += randomAttackVector / (PlayerCurrency.CandyAmount / 75f + 1);
            // A fresh error counts from the next step, as this one has already used the old.
            if (Chance(3))
                randomAttackVector = new Vector3(Rng.Real(-1.5f, 3), Rng.Real(-1.5f, 1.5f), Rng.Real(-1.5f, 1.5f));
            SteerTowards(aim, RoatationSpeed);
        }

        DecisionEatingBehaviour(angle, AttackAngle, distance, aim);
        FinalEatingBehaviour(target as Food, distance, angle, AttackAngle);
    }
}
