/*
 * Decides when a creature is afraid and steers its flight. OnAIEsp and TakeFright set the state
 * and the threat together; the first flees at once, the second goes through OnGotScared, which may
 * only turn it. After that the state machine calls Escape once a frame, and each call nudges the
 * heading by chance rather than plotting a path. Nothing here ends the flight: BehaviourTree does,
 * once the threat is hidden or out of range.
 */
using Mirkvale.Engine.Audio;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private float _lastEscapeDistance;

    public LivingEntity? TargetToEscape { get => field.OrNull(); set; }

    /// <summary>A creature that has any turns to face its threat.</summary>
    public List<AudioClip> ScaredSound { get; set; } = [];

    /// <summary>
    /// The last clause stands alone, so below a fifth of its health it fears anything, even null.
    /// With 100 health at most, an AI creature at 45 fears only those above 80 percent of their own
    /// health; at 15 it fears all.
    /// </summary>
    public virtual bool ShouldGetScared(LivingEntity? other) =>
        (isAI && other.Exists() && other.Health > other.MaxHealth * 0.8f && Health < MaxHealth * 0.5f)
        || Health < MaxHealth * 0.2f;

    /// <summary>Whether another creature is big enough to frighten this one.</summary>
    public virtual bool ShouldScare(LivingEntity other)
    {
        var factor = (this is Predator ? 0.7f : 1)
            * (other.IsAttacking ? 1.2f : 1)
            * (other.IsSprinting ? 1.1f : 1)
            * (Health < MaxHealth * 0.5f ? 1.2f : 1);
        return other.Scale > factor * Scale;
    }

    /// <summary>An AI creature that fears <paramref name="le"/> flees from it at once.</summary>
    public void OnAIEsp(LivingEntity le)
    {
        if (!isAI || !ShouldGetScared(le))
            return;

        (state, TargetToEscape) = (State.Escaping, le);
        Escape();
    }

    public void TakeFright(LivingEntity threat)
    {
        (state, TargetToEscape) = (State.Escaping, threat);
        OnGotScared();
    }

    public virtual void OnGotScared()
    {
        // TakeFright has already set the state by now, so a creature under external control skips
        // only this first reaction.
        if (IsContolledExternaly || TargetToEscape is not { } threat)
            return;

        // It turns from a point three of the threat's scales ahead of it, where the threat is
        // heading, not from where it is.
        var threatsPath = threat.Position + threat.Forward * 3 * threat.Scale;
        BlendHeading(Quaternion.Look(Position - threatsPath), Time.Delta * 10);
        if (ScaredSound.Count > 0)
            TargetRotation = Quaternion.Look(threat.Position - Position);
        if (Chance(50))
            Escape();
    }

    public virtual void DoScaredSound()
    {
    }

    /// <summary>One step of flight from <see cref="TargetToEscape"/>.</summary>
    public virtual void Escape()
    {
        if (TargetToEscape is not { } threat)
            return;

        IsSwimming = true;
        if (this is not Predator)
            GiveUpAIAttack();
        var distance = Vector3.Distance(Position, threat.MouthPosition);
        SprintIfGainedOn(threat, distance);

        var heading = TargetRotation.EulerAngles;
        if (WaterLevel < Position.Y + Scale * 3)
            TargetRotation = Quaternion.Euler(5, heading.Y, 0);
        // Returning here keeps the random turns below from undoing the dodge.
        if (IsBlocked(Forward, LookAhead))
        {
            DodgeObtacle();
            return;
        }

        // The chance grows as the threat nears: a roll of 4 gives 0.4 percent at distance 10 and 2
        // percent at distance 2.
        if (Chance(Rng.Integer(2, 8) / distance))
            SwerveFrom(threat, distance);
        if (Chance(11))
            BlendHeading(Quaternion.Euler(heading + new Vector3(Rng.Real(-30, 30), 0, 0)), 0.1f);
    }

    private void SprintIfGainedOn(LivingEntity threat, float distance)
    {
        var isComing = Vector3.Dot(threat.Forward, (Position - threat.Position).Normalized) > 0.3f;
        // The distance is compared before it is stored below. The field starts at 0, so the first
        // call never counts as being gained on.
        if (isComing && Energy > RestedEnergy && distance < _lastEscapeDistance)
            IsSprinting = true;
        _lastEscapeDistance = distance;
    }

    /// <summary>Sideways out of a near threat's path, or straight away from a far one's head.</summary>
    private void SwerveFrom(LivingEntity threat, float distance)
    {
        if (distance < threat.Scale * 2.5f + 2.5f)
        {
            var left = Vector3.Cross(threat.Forward, threat.Upward);
            // Takes whichever side it already leans towards, which needs the smaller turn.
            BlendHeading(Quaternion.Look(Vector3.Dot(Forward, left) > 0 ? left : -left), 0.3f);
        }
        else
        {
            var head = threat.Position + threat.Forward * threat.Scale;
            // The forward term shifts the point it flees to 0.4 of the threat's Magnitude behind
            // the head.
            BlendHeading(Quaternion.Look(Position - head + threat.Forward * threat.Magnitude * 0.4f), 0.5f);
        }
    }
}
