using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;

namespace Mirkvale.Game.Fish;

/// <summary>
/// The body of every fish. It turns the steering fields, whether a player or the AI wrote them, into drag, thrust and
/// rotation, and every copy of a creature runs it on the values that it has.
/// </summary>
public partial class FishCtr : LivingEntity
{
    /// <summary>Linear drag of a fish without a <see cref="Sail"/>.</summary>
    public const float Drag = 0.75f;

    /// <summary>Multiplies the drag, thrust and torque of every fish.</summary>
    public const float DragBoost = 1.25f;

    /// <summary>Thrust factor while sprinting.</summary>
    public const float GlobalFishSpeed = 0.005f;

    private const float SwimAnimInterval = 0.03f;

    private float updateTime;

    /// <summary>Thrust factor while swimming without a sprint.</summary>
    public static float GlobalFishSlowSpeed => Gameplay.GM == Gameplay.Mode.Survival ? 0.003f : 0.005f;

    public float MinTurnSpeed { get; set; } = 1;

    public float MaxTurnSpeed { get; set; } = 5;

    /// <summary>The last factor of the thrust; the difficulty sets it.</summary>
    public float TotalSpeedModfier { get; set; } = 1.3f;

    /// <summary>Degrees a second, before size slows it.</summary>
    public float RotationSpeed { get; set; } = 45;

    /// <summary>The template's <see cref="RotationSpeed"/>; negative until the fish has started.</summary>
    public float BaseRotationSpeed { get; private set; } = -1;

    public Sail? Sail { get; private set; }

    public AutoTailSwim? _tailSwim { get; private set; }

    public void SetSail(Sail sail)
    {
        Sail = sail;
        SetupDrag();
        if (Gameplay.GM != Gameplay.Mode.Halloween)
            return;

        if (!IsMyPlayer)
            mSpd *= 0.8f;
        sail.Drag *= 1.1f;
        sail.MaxSpeed *= 0.85f;
    }

    public void SetTail(AutoTailSwim tail) => _tailSwim = tail;

    public override float FixedRoatationSpeed => Time.Step * RotationSpeed / (Scale / MinSize);

    public virtual void RecalculateRotationSpeed()
    {
        if (BaseRotationSpeed < 0)
            BaseRotationSpeed = RotationSpeed;
    }

    protected virtual void SetTurnSpeeds(out float min, out float max) =>
        (min, max, TotalSpeedModfier) = Gameplay.Diff switch
        {
            Gameplay.Difficult.Harmonic => (0.1f, 0.7f, 0.5f),
            Gameplay.Difficult.Normal => (0.2f, 1f, 1f),
            >= Gameplay.Difficult.Hard => (0.4f, 1.5f, 1.2f),
            _ => (0.1f, 1f, 0.8f),
        };

    protected override void OnFirstFrame()
    {
        SetupDrag();
        base.OnFirstFrame();
        OnExitWater += SetupDrag;
        OnEnterWater += SetupDrag;
        FindJawAndClips();

        SetTurnSpeeds(out var min, out var max);
        (MinTurnSpeed, MaxTurnSpeed) = (min, max);
        Home = Position;
        RecalculateRotationSpeed();
        OnScale += _ => RecalculateRotationSpeed();

        if (Gameplay.GM == Gameplay.Mode.Halloween)
        {
            Activity = Rng.Integer(0, 100) > 50 ? 1 : Rng.Real(0.01f, 0.1f);
            RoamStrenght = 1;
            MakeGroups = false;
        }

        SceneObject.Layer = Layers.Creatures;
        Stander?.Start(_head);
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        _slapTailCooldown -= Time.Delta;
        updateTime += Time.Delta;
        if (CanAct)
            AnimateAndTurn();
        else
            Animation?.Stop();
        Stander?.Weave();
    }

    private void AnimateAndTurn()
    {
        if (updateTime > SwimAnimInterval)
        {
            UpdateSwimAnim();
            updateTime = 0;
        }

        if (EatDelay > 0 && Animation?[OpenMouthClip] is { } chewing)
        {
            Animation.Blend(OpenMouthClip);
            chewing.Speed = 1;
        }

        if (Bitten.Count == 0 && !RigidControll)
            RotateToTargetFree();
    }
}
