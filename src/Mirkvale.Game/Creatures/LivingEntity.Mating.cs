/*
 * Moves a creature through courtship, one step per call of Court. Court keeps a living mate or
 * looks for one with FindMate; within CourtingRange, AttemptToMate turns towards it, shows hearts
 * from time to time and may draw the other into the same state. _mateDelay has to be below zero
 * both for a display and for being found as a mate.
 */
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float CourtingRange = 10;
    private const float SecondsBetweenDisplays = 0.5f;

    private LivingEntity? _currentMate;

    /// <summary>Seconds until its next courting display.</summary>
    private float _mateDelay;

    public float GetMateDelay() => _mateDelay;

    public void SetMateDelay(float seconds) => _mateDelay = seconds;

    /// <summary>One step of courtship.</summary>
    public virtual void AttemptToMate(LivingEntity? other)
    {
        _currentMate = other;
        if (!other.Exists() || other.Dead)
            return;

        TargetRotation = Quaternion.Look(other.Position + other.Forward - Position, Upward);
        if (Chance(20))
            IsSwimming = !IsSwimming;
        if (_mateDelay < 0)
            Display();
        if (Chance(5))
            state = State.Idle;
        if (Chance(5))
            (other._currentMate, other.state) = (this, State.Mating);
    }

    private void Court()
    {
        if (_currentMate.OrNull() is not { Dead: false })
            _currentMate = FindMate();

        if (_currentMate is { } mate && DistanceTo(mate) <= CourtingRange)
        {
            AttemptToMate(mate);
            if (Energy > RestedEnergy && Chance(5))
                IsSprinting = true;
            // Dropping the mate even in range makes the next step search afresh.
            if (Chance(10))
                _currentMate = null;
            return;
        }

        if (Chance(30))
            _currentMate = null;
        if (Chance(10))
            state = State.Idle;
    }

    private LivingEntity? FindMate()
    {
        var things = ThingsInView;
        // The search runs from a random index to the end without wrapping, so the choice varies,
        // and null can mean only that the candidates came earlier in the list.
        for (var i = things.Count == 0 ? 0 : Rng.Integer(0, things.Count); i < things.Count; i++)
        {
            if (things[i] is LivingEntity { IsDestroyed: false, _mateDelay: < 0 } candidate)
                return candidate;
        }

        return null;
    }

    private void Display()
    {
        _mateDelay = SecondsBetweenDisplays;
        var overhead = Position + Upward * Scale;
        var hearts = MaterialManager.Instance?.LoveParticle?.Instantiate(overhead, Quaternion.Identity);
        // The pattern needs at least one child; only the first is sized, to 0.99 at a Scale of 3.
        if (hearts?.Transform is { Children: [var first, ..] })
            first.LocalScale = new Vector3(Scale * 0.33f);
    }
}
