using Mirkvale.Engine.Animation;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>
/// One attack or eating move of one creature. It plays from a cast until <see cref="Progress"/> passes 1, and then
/// switches itself off until the next cast of its type.
/// </summary>
public abstract class ThingAction : Component
{
    /// <summary>The share of its speed that a creature keeps in each physics step with its mouth wide open.</summary>
    protected const float OpenMouthBraking = 0.985f;

    /// <summary>Whether the button has been released.</summary>
    protected bool _continue;

    /// <summary>Seconds that this play has lasted.</summary>
    protected float _lenght;

    private AnimationPlayer? anim;
    private LivingEntity? _thing;

    public enum Type
    {
        Bite,
        FlatMouth,
        Beak,
        Eat,
        Claw,
        Punch,
        Drink,
        Swing,
        Harpoon,
        TentacleGrab,
    }

    public Type _Type { get; set; }

    /// <summary>Seconds. At an attack speed of 1, nothing is hit before half of it has passed.</summary>
    public float _minimalLenght { get; set; } = 0.75f;

    /// <summary>The time of the action's clip, which never plays by itself.</summary>
    public virtual float Progress
    {
        get;
        set
        {
            field = value;
            Timeline?.Time = value;
            if (!SceneObject.Peer.IsHeadless)
                anim?.Sample();
            if (value > 1)
                reset();
        }
    }

    /// <summary>The owner. The first one set is kept for good; setting it readies the action for a play.</summary>
    public LivingEntity Thing
    {
        get => _thing ?? throw new InvalidOperationException($"{this} has not been cast yet.");
        set
        {
            if (_thing is null)
            {
                _thing = value;
                Setup();
            }

            Enabled = true;
            Mouth.SceneObject.Active = true;
            if (_thing is Turtle)
                Transform.LocalRotation = Quaternion.Identity;
            _thing.DestroyJoint();
        }
    }

    protected bool IsBound => _thing.Exists();

    protected Eater Mouth => Thing._eater ?? throw new InvalidOperationException($"Null Eater {Thing}");

    /// <summary>This frame's length at the owner's attack speed.</summary>
    protected float Pace => Time.Delta * Thing.AttackSpeed;

    private AnimationState? Timeline => anim is { States: [var first, ..] } ? first : null;

    public bool IsCharging() => !_continue;

    /// <summary>The release of the button.</summary>
    public virtual void Continue() => _continue = true;

    /// <summary>Ends the play.</summary>
    public virtual void reset()
    {
        (_lenght, Progress, _continue) = (0, 0, false);
        Enabled = false;
        SceneObject.Active = false;
        Mouth.SceneObject.Active = false;
    }

    /// <summary>Brings the action's own model into view, on the copies that show it.</summary>
    internal void ShowAt(Vector3 position)
    {
        Transform.SetParent(Mouth.Transform);
        Transform.Position = position;
        anim?.Play();
        foreach (var child in Transform.Children)
            child.SceneObject.Active = true;
    }

    /// <summary>Runs once, when the action gets its owner.</summary>
    protected virtual void Setup() => Transform.SetParent(Mouth.Transform);

    /// <summary>Moves the owner's mouth and then <see cref="Progress"/> by one frame.</summary>
    protected abstract void Advance();

    protected override void OnCreated()
    {
        anim = Get<AnimationPlayer>();
        Timeline?.Speed = 0;
    }

    protected sealed override void OnAfterFrame()
    {
        _lenght += Time.Delta;
        Advance();
    }

    /// <summary>A creature with its mouth at work notices less.</summary>
    protected void LoseFocus() => Thing.Focus -= 10 * Time.Delta;

    /// <summary>The mouth sensor's list, rid of what has been destroyed since its sweep.</summary>
    protected List<IEatable> ThingsInMouth()
    {
        Mouth.thingsIn.RemoveAll(static eatable => eatable.IsDestroyed);
        return Mouth.thingsIn;
    }
}
