using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.Fish;

/// <summary>Swims best backward. It seizes its prey with its tentacles, and pulls and hurts it for as long as it holds.</summary>
public sealed partial class Squid : JetSwimmer
{
    public const string StrikeClip = "TentacleAttack";
    public const string WindUpClip = "TentacleAttack-Prepare";

    private const string ForwardClip = "SwimForward";
    private const string BackwardClip = "SwimBackward";
    private const float SecondsPerSqueeze = 0.75f;

    private float DmgDelay;

    /// <summary>One for each tentacle, on its root bone.</summary>
    public FabrikChain[] IKs { get; set; } = [];

    /// <summary>Where each tentacle holds the prey, in the prey's own space.</summary>
    public Vector3[] RandomVectors { get; set; } = new Vector3[7];

    protected override float Throttle => GoVector.Z > 0.1f ? 0.66f : 1;

    /// <summary>Takes hold of a body, unless it holds one already.</summary>
    public void AttemptToTentacleGrab(ActiveThing? thing)
    {
        if (Dead || !thing.Exists() || thing is PassiveFloater || _joint is not null)
            return;

        RigidControll = true;
        Body.Rotation = Quaternion.Blend(Body.Rotation, Quaternion.Look(thing.Position - Position, Upward), 0.5f);
        thing.Body.AddForce((thing.Position - Position) * Scale);
        ActionUtils.CreateTentacleJoint(this, thing);
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        foreach (var clip in (string[])[StrikeClip, WindUpClip])
        {
            Animation?.Confine(clip, layer: 1, IKs.Select(tentacle => tentacle.Transform));
            Animation?[clip]?.Speed = AttackSpeed / 3;
        }
    }

    protected override void OnFrame()
    {
        base.OnFrame();
        var held = _joint?.ConnectedBody.OrNull();
        for (var i = 0; i < IKs.Length; i++)
            PoseTentacle(i, held);
        if (held is null || (DmgDelay -= Time.Delta) >= 0)
            return;

        DmgDelay = SecondsPerSqueeze;
        held.AddForce((Position - held.Position).Normalized * 15 * Scale);
        DealDamage(BittenInto, DamageType.Normal);
    }

    protected override void RedirectVelocity() =>
        Body.Velocity = Vector3.Lerp(Body.Velocity, GoVector.Z * Forward * Magnitude, 1.5f * Time.Step);

    protected override void TorqueRigid() => this.Struggle(turning: 2 * DragBoost, rolling: 2 * DragBoost, relaxation: 4);

    protected override void UpdateSwimAnim()
    {
        EaseSwimSpeed(SwimEffort);
        Animation?.Blend(IdleClip, 1 - SwimSpeed);
        Animation?.Blend(ForwardClip, GoVector.Z > 0 ? SwimSpeed : 0);
        Animation?.Blend(BackwardClip, GoVector.Z > 0 ? 0 : SwimSpeed);
        Animation?[ForwardClip]?.Speed = SwimPace;
        Animation?[BackwardClip]?.Speed = SwimPace;
    }

    /// <summary>Each tentacle is a little shorter than the one before, and lets go of what it cannot reach.</summary>
    private void PoseTentacle(int index, Rigidbody? held)
    {
        var tentacle = IKs[index];
        if (held is not null)
            tentacle.Target = held.Transform.TransformPoint(RandomVectors[index]);

        var reaches = held is not null
            && Vector3.Distance(tentacle.Transform.Position, tentacle.Target) < (2.5f - 0.2f * index) * _scale;
        tentacle.PositionWeight = Scalar.Blend(tentacle.PositionWeight, reaches ? 0.9f : 0, Time.Delta);
        tentacle.Enabled = tentacle.PositionWeight > 0.01f;
    }
}
