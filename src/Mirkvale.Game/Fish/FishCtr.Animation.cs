using Mirkvale.Engine.Animation;
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Game.Fish;

public partial class FishCtr
{
    protected const string IdleClip = "Idle";
    protected const string SwimClip = "Swim";

    public float SwimAnimSpeedModifier { get; set; } = 1;

    /// <summary>The eased weight of the swim clip.</summary>
    public float SwimSpeed { get; set; }

    protected bool hasSwimAnim { get; private set; }

    protected Jaw? _jaw { get; private set; }

    protected Transform? _head { get; private set; }

    protected virtual void UpdateSwimAnim()
    {
        var target = IsSwimming ? (IsSprinting ? 1.25f : 0.75f) : Magnitude / 20 + 0.25f;
        SwimSpeed += (target - SwimSpeed) * Time.Delta * 5;

        Animation ??= GetInChildren<AnimationPlayer>();
        Animation?.Blend(IdleClip, 1 - SwimSpeed);
        if (Animation?[SwimClip] is { } swim)
        {
            Animation.Blend(SwimClip, SwimSpeed);
            swim.Speed = (SwimSpeed + 1 + (IsSprinting ? 2 : 0)) / (Scale / 3 + 1) * SwimAnimSpeedModifier;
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
        _jaw = GetInChildren<Jaw>();
        _head = _jaw?.Transform.Parent;
        hasSwimAnim = Animation?.Has(SwimClip) ?? false;
        if (_head is not null)
            Animation?[OpenMouthClip]?.AddMixingTransform(_head);
    }
}
