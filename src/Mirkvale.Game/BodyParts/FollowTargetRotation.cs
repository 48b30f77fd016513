using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.BodyParts;

/// <summary>Turns its bone ahead of the body, towards where the creature is steering.</summary>
public class FollowTargetRotation : Component
{
    private TurningBone? _bone;

    /// <summary>Lags behind the creature's heading; null until it first follows it.</summary>
    private Quaternion? targetRotation;

    public LivingEntity? e { get; set; }

    /// <summary>From the animated pose at 0 to looking along the heading at 1, and beyond.</summary>
    public float Strenght { get; set; } = 0.5f;

    public float speed { get; set; } = 1;

    protected override void OnCreated() => _bone = e is null ? null : new TurningBone(Transform, e);

    protected override void OnAfterFrame()
    {
        if (e is { Dead: false })
            _bone?.TurnAlong(Gaze(e), Strenght);
    }

    protected virtual Vector3 Gaze(LivingEntity creature)
    {
        var heading = creature.ShownHeading;
        targetRotation = Quaternion.Blend(targetRotation ?? heading, heading, Time.Delta * 3 * speed);
        return targetRotation.Value * Vector3.Forward;
    }
}

/// <summary>Can also keep a head on what the creature has bitten.</summary>
public class FollowTargetRotation2 : FollowTargetRotation
{
    public bool KeepLookingOnBite { get; set; }

    protected override Vector3 Gaze(LivingEntity creature) =>
        KeepLookingOnBite && creature is { BittenInto: not null, _joint: { ConnectedBody: { } prey } joint }
            ? prey.Position + joint.ConnectedAnchor - Transform.Position
            : base.Gaze(creature);
}

public sealed class FollowTargetRotation3 : FollowTargetRotation2;
