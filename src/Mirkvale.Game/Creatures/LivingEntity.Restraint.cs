using Mirkvale.Engine.Physics;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>Added to both drags while <see cref="RigidControll"/> is on.</summary>
    public const float HeldDrag = 3;

    /// <summary>The new value, before it is stored.</summary>
    public event Action<bool>? OnRigidControllChange;

    /// <summary>Told the length of a stun by whatever announces one.</summary>
    public Action<float>? OnStun { get; set; }

    /// <summary>Alive, and neither stunned nor paralysed.</summary>
    public bool CanAct => !Dead && !Stunned && !Palsyed;

    /// <summary>Resistance to paralysis.</summary>
    public int DePalsyed { get; set; }

    /// <summary>Moved by physics rather than by its own turning, as while it holds or is held in a bite.</summary>
    public bool RigidControll
    {
        get;
        set
        {
            if (field == value)
                return;

            OnRigidControllChange?.Invoke(value);
            field = value;
            Body.Drag += value ? HeldDrag : -HeldDrag;
            Body.AngularDrag += value ? HeldDrag : -HeldDrag;
        }
    }

    public bool Stunned { get; set => Restrain(ref field, value); }

    public bool Palsyed { get; set => Restrain(ref field, value); }

    /// <summary>Slaps and shocks call this, to no effect: only a status effect sets <see cref="Stunned"/>.</summary>
    public void Stun(float time)
    {
    }

    private void Restrain(ref bool restraint, bool value)
    {
        if (restraint == value)
            return;

        restraint = value;
        TimeTookDamage = Time.Now;
        RigidControll = Stunned || Palsyed;
        if (RigidControll)
        {
            Body.Velocity = Body.AngularVelocity = Vector3.Zero;
            Body.Constraints = Freeze.All;
        }
        else
        {
            Body.Constraints = this is MantisShrimp ? Freeze.RotationZ : Freeze.None;
        }
    }
}
