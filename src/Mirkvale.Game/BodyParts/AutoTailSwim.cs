using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;

namespace Mirkvale.Game.BodyParts;

/// <summary>
/// Lays a chain of tail bones along a wave that travels down behind the body. The tail lags behind turns, beats harder
/// with speed, and swings to one side for a slap.
/// </summary>
public partial class AutoTailSwim : Component
{
    private const float SpringStep = 0.016f;
    private const float LargestLag = 120;

    private DampedSpring slapMotionParams;
    private Quaternion _lastingRotation = Quaternion.Identity;
    private bool _animateOnlyOnSwim = true;
    private float _swimmingStrenght;
    private float _slap;
    private float _slapVelocity;
    private float bonusProgrss;

    public LivingEntity? e { get; set; }

    /// <summary>The present bend of a slap, about -1 to 1.</summary>
    public float Slap => _slap;

    /// <summary>Set to 1 or -1 to slap; it decays by itself.</summary>
    public float SlapTarget { get; set; }

    public float Speed { get; set; } = 4;

    /// <summary>The phase of the wave, in radians.</summary>
    public float progress { get; set; }

    /// <summary>The share of its lag that the tail makes up each frame even at rest.</summary>
    public float AutoSmooth { get; set; } = 0.01f;

    /// <summary>Makes the whole tail follow the lag more, and weakens the wave.</summary>
    public float ExtraTurn { get; set; }

    /// <summary>Lets the wave fade while the creature does not swim.</summary>
    public bool BendAnimation { get; set; } = true;

    public bool Eel { get; set; }

    protected override void OnEnabled()
    {
        e ??= GetInParents<LivingEntity>();
        _lastingRotation = e?.TargetRotation ?? _lastingRotation;
    }

    protected override void OnFirstFrame()
    {
        e ??= GetInParents<LivingEntity>();
        if (e is FishCtr fish)
        {
            fish.SetTail(this);
            fish.OnScale += _ => RecalculateSlapMotionParams(fish.Scale);
            RecalculateSlapMotionParams(fish.Scale);
        }

        if (!BendAnimation || e is Shark or MarineLizard or ElectricEel or MorayEel or Placoderm)
            (_animateOnlyOnSwim, _swimmingStrenght) = (false, 1);
        e?.AddTail(this);
    }

    protected override void OnAfterFrame()
    {
        if (!e.Exists())
            return;

        var seconds = Time.Delta;
        FadeWave(e, seconds);
        AdvanceWave(e, seconds);
        if (!SceneObject.Peer.IsHeadless)
        {
            FollowBody(e, seconds);
            PoseBones(e);
        }

        slapMotionParams.Step(ref _slap, ref _slapVelocity, SlapTarget);
        SlapTarget = Scalar.MoveTowards(Scalar.Blend(SlapTarget, 0, seconds), 0, seconds * 9);
    }

    private void RecalculateSlapMotionParams(float scale) =>
        slapMotionParams = DampedSpring.For(SpringStep, frequency: 10 / scale + 5, dampingRatio: scale / 10 + 0.3f);

    private void FadeWave(LivingEntity creature, float seconds)
    {
        var slapping = MathF.Abs(_slap) > 0.5f;
        if (_animateOnlyOnSwim)
        {
            var change = (creature.IsSwimming || slapping ? 25 : -25) - ExtraTurn;
            var goal = Scalar.Clamp01(_swimmingStrenght + seconds * change);
            _swimmingStrenght = Scalar.Blend(_swimmingStrenght, goal, seconds * (creature.IsSwimming ? 30 : 4));
        }

        if (slapping)
            _swimmingStrenght = Scalar.MoveTowards(_swimmingStrenght, 1, seconds * 300);
    }

    private void AdvanceWave(LivingEntity creature, float seconds)
    {
        if (MathF.Abs(_slap) > 0.9f)
            bonusProgrss += seconds * 25 * creature.Scale;
        if (creature.Dead)
            return;

        var pace = Scalar.Clamp(creature.Magnitude, 0, 0.5f * creature.Scale + 3 + (creature.IsSprinting ? 5 : 1));
        progress += seconds * MathF.Max(MathF.Abs(_slap * 40), pace * BeatRate(creature));
    }

    private void FollowBody(LivingEntity creature, float seconds)
    {
        var strokes = !Eel && creature.IsSwimming && !creature.RigidControll;
        var drive = Eel ? 3 * _slap : strokes ? 5 : 0;
        var share = AutoSmooth
            + seconds / 6 * BeatRate(creature) * (creature.Magnitude + drive) * (1 - ExtraTurn)
            + (strokes ? 0.03f : 0);

        var body = creature.Transform.Rotation;
        _lastingRotation = Quaternion.TurnTowards(body, Quaternion.Blend(_lastingRotation, body, share), LargestLag);
    }

    private float BeatRate(LivingEntity creature) => Speed / Scalar.Clamp(creature.Scale, 0.8f, 4);
}

public sealed class AutoTailSwimEel : AutoTailSwim;
