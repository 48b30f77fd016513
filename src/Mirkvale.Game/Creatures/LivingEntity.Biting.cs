using Mirkvale.Engine.Physics;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float LongestBite = 1;

    private readonly List<(Collider Own, Collider Other)> _collisionsOff = [];

    /// <summary>The body whose <see cref="ActiveThing.Bitten"/> list this creature's joint has put it on.</summary>
    private ActiveThing? _held;

    [NotCopied]
    private Routine? bittenCoroutine;

    /// <summary>The joint has torn. Each subscriber hears of one tear only.</summary>
    public event Action? OnBreakForce;

    public event Action? OnDestroyJoint;

    /// <summary>The one joint by which it holds its prey.</summary>
    public Joint? _joint { get => field.OrNull(); private set; }

    /// <summary>The body that it holds.</summary>
    public ActiveThing? BittenInto { get => field.OrNull(); set; }

    /// <summary>Added to the strength, and so to the length, of its hold.</summary>
    public float BonusBiteHold { get; set; }

    /// <summary>Whether it shakes what it bites.</summary>
    public bool DoWiggle { get; set; } = true;

    public void AttemptToBite(ActiveThing? thing)
    {
        if ((Dead && this is not Zombie) || !thing.Exists() || thing is PassiveFloater)
            return;

        if (IsMyPlayer)
            DealDamage(thing, DamageType.Normal);
        if (!TrySeize(thing, turn: 0.5f, fixedTime: -1))
            return;

        if (DoWiggle && this is FishCtr fish)
            fish.Wiggle(0.3f / Scale);
        if ((this, thing) is not (PirateCrab, Booty))
            StartRoutine(BreakJoin());
    }

    public void AttemptToPunch(ActiveThing? thing)
    {
        if (!CanAct || !thing.Exists())
            return;

        DealDamage(thing, DamageType.Normal);
        var force = (thing is Food ? 0.1f : 1) * (PassiveValue + 1) * (Scale / thing.Scale + 0.5f);
        var push = ((thing.Position - Position).Normalized + Body.Velocity) * force;
        thing.GetRigidbody?.AddForceAtPosition(push, Position, ForceMode.VelocityChange);
    }

    /// <summary>Lets go of its prey.</summary>
    public void DestroyBite() => DestroyJoint();

    /// <summary>Every hold ends here, so none leaves a body linked to another or passing through it.</summary>
    public void DestroyJoint()
    {
        bittenCoroutine?.Stop();
        foreach (var (own, other) in _collisionsOff)
            PhysicsWorld.Current.IgnoreCollision(own, other, ignore: false);
        _collisionsOff.Clear();

        var (prey, joint) = (_held, _joint);
        (_held, _joint, BittenInto) = (null, null, null);
        joint?.Enabled = false;
        joint?.DestroyComponent();
        if (prey is null)
            return;

        Bitten.Remove(prey);
        prey.Bitten.Remove(this);
        OnDestroyJoint?.Invoke();
    }

    /// <summary>Lets go of its prey, and makes all that hold it let go.</summary>
    internal void EndAllHolds()
    {
        DestroyJoint();
        foreach (var biter in Bitten.OfType<LivingEntity>().Where(other => other._held == this).ToList())
            biter.DestroyJoint();
    }

    /// <summary>Takes a new joint as its hold on a body, in place of any other.</summary>
    internal void Hold(ActiveThing prey, Joint joint)
    {
        DestroyJoint();
        (_held, _joint, BittenInto) = (prey, joint, prey);
        Bitten.Add(prey);
        prey.Bitten.Add(this);
    }

    /// <summary>For as long as the present hold lasts.</summary>
    internal void PassThrough(ActiveThing prey)
    {
        if (Collider is not { } own)
            return;

        foreach (var other in prey.SceneObject.GetAllInChildren<Collider>())
        {
            PhysicsWorld.Current.IgnoreCollision(own, other);
            _collisionsOff.Add((own, other));
        }
    }

    internal void LetGoAfter(float seconds) => bittenCoroutine = Manager.StartRoutine(DestroyBite(seconds));

    protected override void OnJointBreak(float force) => Tear();

    private bool TrySeize(ActiveThing prey, float turn, float fixedTime)
    {
        if (_joint is not null || prey.GetRigidbody is null)
            return false;

        RigidControll = true;
        Body.Rotation = Quaternion.Blend(Body.Rotation, Quaternion.Look(prey.Position - Position, Upward), turn);
        ActionUtils.CreateBiteJoint(this, prey, fixedTime);
        return true;
    }

    private IEnumerator<Wait> BreakJoin()
    {
        yield return Wait.Seconds(LongestBite);
        Tear();
    }

    private IEnumerator<Wait> DestroyBite(float seconds)
    {
        yield return Wait.Seconds(seconds);
        DestroyBite();
        if (this is not Turtle)
            TargetRotation = Transform.Rotation;
    }

    private void Tear()
    {
        if (_held is null)
            return;

        OnBreakForce?.Invoke();
        OnBreakForce = null;

        // Whatever it was turning towards, it came to bite; torn loose, it goes on as it faces.
        TargetRotation = Transform.Rotation;
        DestroyJoint();
    }

    private void FollowBites()
    {
        RigidControll = Bitten.Count > 0;
        if (_held is { IsDestroyed: true })
            DestroyJoint();
        Bitten.RemoveAll(static other => other.IsDestroyed);
    }
}
