using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

public sealed class RedKingCrab : RedCrab
{
    protected override float HelpRange => float.PositiveInfinity;

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (other is RedCrab { Group: null } subject)
            Recruit(subject, roomEach: 0.1f);
    }
}

/// <summary>Takes its subjects from other groups too, and the evil king's scepter if it finds it.</summary>
public sealed class GreenKingCrab : GreenCrab
{
    private const int ScepterReposes = 5;

    /// <summary>What carries the scepter.</summary>
    public Transform? leftArm { get; set; }

    protected override float HelpRange => float.PositiveInfinity;

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        var pack = Group;
        if (other is not GreenCrab subject || (pack is not null && subject.Group == pack))
            return;

        Recruit(subject, roomEach: 0.75f);
        pack?.Density = pack.LivingEntityes.Count * 0.1f;
    }

    public void GiveScepter(KingScepter kingScepter) => StartRoutine(scepterMovement(kingScepter));

    /// <summary>
    /// The scepter's body lives on until the end of the frame, so the pose is repeated for some steps.
    /// </summary>
    private IEnumerator<Wait> scepterMovement(KingScepter scepter)
    {
        scepter.GetRigidbody?.DestroyComponent();
        Wield(scepter);
        for (var i = 0; i < ScepterReposes; i++)
        {
            yield return Wait.EndOfFrame;
            yield return Wait.PhysicsStep;
            Wield(scepter);
        }
    }

    private void Wield(KingScepter scepter)
    {
        scepter.TakeUp(leftArm ?? Transform);
        scepter.Transform.SetLocalPose(
            new Vector3(-0.77f, -0.44f, 0.5f), Quaternion.Euler(344.62f, 0, 123), new Vector3(3.188416f));
    }
}

/// <summary>A boss that guards the place where it was made, and drops its scepter when it dies.</summary>
public sealed class EvilKingCrab : EvilCrab
{
    /// <summary>Null once it has been dropped.</summary>
    public KingScepter? scepter { get; set; }

    public override bool IsBoss => true;

    protected override float HelpRange => float.PositiveInfinity;

    public override void Confront(ActiveThing other)
    {
        base.Confront(other);
        if (other is EvilCrab { Group: null } subject)
            Recruit(subject, roomEach: 0.065f);
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        Home = Position;
    }

    protected override void OnFirstFrame()
    {
        // First of all who hear of the death, while the body is still where it fell.
        OnDeath += DropScepter;
        base.OnFirstFrame();
    }

    protected override void OnPhysicsStep()
    {
        base.OnPhysicsStep();
        if (!IsContolledExternaly)
            Face(LevelHome, maxDegrees: 2);
    }

    protected override void EatTarget()
    {
        base.EatTarget();
        if (TargetToEat is Crab rival)
            HelpFriendsPls(rival);
    }

    protected override void StayWithGroup()
    {
    }

    private void DropScepter()
    {
        scepter?.Drop(Transform.Parent);
        scepter?.Enabled = true;
        scepter = null;
    }
}
