using Mirkvale.Engine.Animation;
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    protected internal const string IdleClip = "Idle";
    protected const string SwimClip = "Swim";

    private FinSpringAnimation? _finSpring;

    public float SwimAnimSpeedModifier { get; set; } = 1;

    /// <summary>The eased weight of the swim clip.</summary>
    public float SwimSpeed { get; set; }

    /// <summary>How fast the swim clip plays.</summary>
    public float SwimPace => ClipPace(SwimSpeed + 1 + (IsSprinting ? 2 : 0));

    /// <summary>The weight of the swim clip, for a species that takes it from its speed.</summary>
    public float Haste => Scalar.Ratio(Magnitude, mSpd * mSpd) + 0.25f;

    /// <summary>The bones that the turning clips move.</summary>
    public List<Transform> _sideFins { get; set; } = [];

    /// <summary>The sideways part of the wanted heading, -1 to 1, positive to the right.</summary>
    public float WantedTurn => Vector3.Dot(TargetRotation * Vector3.Forward, Transform.Right);

    /// <summary>A species that names a style swims with the <see cref="FinSpringAnimation"/> instead of the plain blend.</summary>
    protected virtual FinSpringStyle? FinSpring => null;

    /// <summary>Its <see cref="Haste"/> while it swims, and more in a sprint.</summary>
    protected float SwimEffort => IsSwimming ? Haste + (IsSprinting ? 0.5f : 0) : 0;

    protected bool hasSwimAnim { get; private set; }

    protected Jaw? _jaw { get; private set; }

    protected Transform? _head { get; private set; }

    /// <summary>The speed of a clip that is played with some effort: the bigger the fish, the slower.</summary>
    public float ClipPace(float effort) => effort / (Scale / 3 + 1) * SwimAnimSpeedModifier;

    public void EaseSwimSpeed(float target) => SwimSpeed += (target - SwimSpeed) * Time.Delta * 5;

    /// <summary>How hard the limbs of a clip push at present, 0 to 1, twice in each round.</summary>
    protected static float StrokeOf(AnimationState? clip) =>
        MathF.Abs(MathF.Cos(MathF.Tau * ((clip?.NormalizedTime ?? 0) + MathF.PI / 4)));

    /// <summary>A reptile's jaw drops and its head rears around what it holds, faster for bigger prey.</summary>
    protected void GapeAroundPrey()
    {
        if (_joint?.ConnectedBody.OrNull() is not { } prey)
            return;
        var excess = Scalar.Clamp01(prey.Transform.LocalScale.X - _scale);
        _jaw.OrNull()?.OpenBy(0.3f + 0.5f * excess);
        _head?.LocalRotation = Quaternion.Blend(_head.LocalRotation, Quaternion.Euler(-9, 0, 0), 0.25f + 0.3f * excess);
    }

    protected virtual void UpdateSwimAnim()
    {
        if (Stander is { } stander)
        {
            stander.Animate();
            return;
        }

        if (_finSpring is not null)
        {
            _finSpring.Update();
            return;
        }

        EaseSwimSpeed(IsSwimming ? (IsSprinting ? 1.25f : 0.75f) : Magnitude / 20 + 0.25f);

        Animation ??= GetInChildren<AnimationPlayer>();
        Animation?.Blend(IdleClip, 1 - SwimSpeed);
        if (Animation?[SwimClip] is { } swim)
        {
            Animation.Blend(SwimClip, SwimSpeed);
            swim.Speed = SwimPace;
        }
    }

    protected override void OnAfterFrame()
    {
        if (!_jaw.Exists() || SceneObject.Peer.IsHeadless)
            return;

        var jaw = _jaw.Transform;
        if (_joint.Exists())
        {
            if (_joint.ConnectedBody.OrNull() is { } prey)
                _jaw.OpenBy(0.3f + 0.5f * Scalar.Clamp01(prey.Transform.LocalScale.X - _scale));
        }
        else if (!Dead && !HasOpenMouthAnimation)
        {
            jaw.LocalRotation = Quaternion.Blend(jaw.LocalRotation, Quaternion.Euler(0, 250, 0), MouthStrenght * 0.5f);
            _head?.LocalRotation = Quaternion.Blend(_head.LocalRotation, Quaternion.Euler(0, -60, -180), MouthStrenght * 0.25f);
        }
    }

    private void FindJawAndClips()
    {
        _jaw = GetInChildren<Jaw>(includeInactive: true);
        _head = _jaw?.Transform.Parent;
        hasSwimAnim = Animation?.Has(SwimClip) ?? false;
        if (_head is not null)
            Animation?[OpenMouthClip]?.AddMixingTransform(_head);
        if (FinSpring is not null && Animation?.Has(FinSpringAnimation.ForwardClip) == true)
            _finSpring = new FinSpringAnimation(this, Animation, FinSpring);
    }
}
