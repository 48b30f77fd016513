using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Creatures;

// When a hunter without an attack rule of its own bites.
public partial class LivingEntity
{
    private const float SlowingRange = 3;
    private const float SeizingRange = 2.3f;
    private const float WoundingRangeSquared = 1.9f;

    private const float FarthestSkill = 20;
    private const float SecondsBetweenSkills = 1.2f;

    /// <summary>The ranges above suit a mouth this far from the body's middle.</summary>
    private const float UsualSnout = 1;

    /// <summary>Seconds of hunting since it last started or released an attack.</summary>
    private float aidc;

    /// <summary>Seizes the target every few seconds, and wounds it once the mouth is on it.</summary>
    protected virtual void FinalEatingBehaviour(Food? food, float distance, float currentAngle, float attackAngle)
    {
        aidc += Time.Delta;
        if (Chance(20))
            return;

        // A long body could never bring its middle that close, so what it has beyond the usual does not count.
        var gap = MathF.Max(0, distance - MathF.Max(0, Vector3.Distance(Position, MouthPosition) - UsualSnout));
        if (gap < SlowingRange)
        {
            IsSprinting = false;
            if (gap < 1)
                IsSwimming = false;
            if (gap < SeizingRange && (currentAngle < 2 * attackAngle || Chance(10)))
                AttackInReach(gap);
        }
        else if (distance is > 5 and < FarthestSkill && aidc > SecondsBetweenSkills)
        {
            aidc = 0;
            if (TargetToEat is LivingEntity creature && ConfirmEnemy(creature))
                AISkill(creature);
        }
    }

    private void AttackInReach(float gap)
    {
        if (!IsAttacking && !canClear && Chance(AttackSpeed * 120) && aidc > Rng.Integer(3, 8))
        {
            aidc = 0;
            SeizeTarget();
        }
        else if (aidc > 0.1f && canClear)
        {
            aidc = 0;
            WoundTarget(gap);
        }
    }

    private void SeizeTarget()
    {
        if (TargetToEat is not ActiveThing { Dead: false } target)
        {
            TargetToEat = null;
        }
        else if (!lockAtt && ConfirmEnemy(target) && TryCastEverywhere(start: true))
        {
            BiteEverywhere(target);
            MaybeUseSkillsOn(target, rollAbove: 50);
        }
    }

    private void WoundTarget(float gap)
    {
        if (TargetToEat is ActiveThing target && ConfirmEnemy(target) && gap * gap < WoundingRangeSquared
            && Vector3.Dot(Forward, (target.Position - Position).Normalized) > 0.9f && TryCastEverywhere(start: false))
        {
            MaybeUseSkillsOn(target, rollAbove: 70);
            AIDealDamage(Identity, target.Identity, DamageType.Normal);
        }
    }

    private void MaybeUseSkillsOn(ActiveThing target, int rollAbove)
    {
        if (target is LivingEntity creature && Rng.Integer(0, 100) > rollAbove)
            AISkill(creature);
    }
}
