using Mirkvale.Game.Creatures;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.Fish;

/// <summary>A species' numbers for the straight lunge.</summary>
/// <param name="SwimChance">Percent of frames in which it swims while stalking.</param>
/// <param name="TurnDivisor">Slows its turning while stalking.</param>
/// <param name="Bites">Whether it opens its jaws in the lunge and shuts them on the prey.</param>
public sealed record StraightLunge(
    float StalkDistance, float StalkAngle, float SwimChance, float TurnChance, float TurnDivisor, float LungeDistance, bool Bites = false);

/// <summary>
/// One fish's ambush: it stalks its prey, throws itself ahead of the prey's motion, and gives up when that has not taken
/// hold in time. Each step wants a target that has a rigid body.
/// </summary>
public sealed class LungeHunter(FishCtr fish)
{
    private const float EnergyToLunge = 0.9f;

    private Routine? c;

    /// <summary>Whether a lunge is under way. A species that never clears it lunges ever after.</summary>
    public bool goingIn { get; set; }

    public bool CanStart => !goingIn && fish.Energy > EnergyToLunge;

    /// <summary>Whether its jaws are free for another bite.</summary>
    private bool CanBite => fish.Action is null || (!fish.IsAttacking && fish.BittenInto is null);

    private static Vector3 VelocityOf(IEatable target) => target.GetRigidbody?.Velocity ?? Vector3.Zero;

    /// <summary>The offset to where a target will be in half a second.</summary>
    public Vector3 LeadTo(IEatable target) => target.Position + 0.5f * VelocityOf(target) - fish.Position;

    /// <summary>One frame of stalking the lead point, lunging only when dead on it, and snapping all the way in.</summary>
    public void Lead(IEatable target)
    {
        var lead = LeadTo(target);
        var (distance, angle) = (lead.Length(), Vector3.Angle(fish.Forward, lead));
        if (angle > 5 || distance > 3 * fish.Scale + 5)
        {
            fish.IsSprinting = false;
            fish.IsSwimming = LivingEntity.Chance(50) ? angle < 30 && distance > 5 : fish.IsSwimming && angle <= 30;
            if (angle > 5 || LivingEntity.Chance(50))
                fish.SteerTowards(lead, fish.FixedRoatationSpeed / 3);
        }
        else if (CanStart)
        {
            Start(giveUpAfter: 1);
            fish.TargetRotation = Quaternion.Look(lead);
        }

        if (goingIn)
        {
            if (OpenJaws(target))
                fish.AIAttack(target, start: false);
            Dash(target, distance / 10, fish.Upward, turnFactor: 3);
        }

        ShutJawsOn(target);
    }

    /// <summary>One frame of stalking the target itself and lunging once it is near, at whatever angle.</summary>
    public void Straight(IEatable target, StraightLunge style)
    {
        var toTarget = target.Position - fish.Position;
        var distance = toTarget.Length();
        if (distance > style.StalkDistance || Vector3.Angle(fish.Forward, toTarget) > style.StalkAngle)
        {
            (fish.IsSprinting, fish.IsSwimming) = (false, LivingEntity.Chance(style.SwimChance));
            if (LivingEntity.Chance(style.TurnChance))
                fish.SteerTowards(toTarget, fish.FixedRoatationSpeed / style.TurnDivisor);
        }

        if (distance < style.LungeDistance && CanStart)
            Start(giveUpAfter: 2);
        if (goingIn && style.Bites)
            OpenJaws(target);
        if (goingIn)
            Dash(target, distance / 15, fish.Upward, turnFactor: 1);
        if (style.Bites)
            ShutJawsOn(target);
    }

    /// <param name="giveUpAfter">Real seconds.</param>
    public void Start(float giveUpAfter)
    {
        goingIn = true;
        c ??= FrameDispatcher.Instance?.RunDelayed(giveUpAfter, GiveUp);
    }

    /// <summary>Presses its attack when its jaws are free, and says whether it did.</summary>
    public bool OpenJaws(IEatable target)
    {
        if (!CanBite)
            return false;

        fish.AIAttack(target, start: true);
        return true;
    }

    /// <summary>Sprints at where the target will be after some seconds.</summary>
    public void Dash(IEatable target, float seconds, Vector3 up, float turnFactor)
    {
        var aim = Quaternion.Look(target.Position + VelocityOf(target) * seconds - fish.Position, up);
        fish.TargetRotation = Quaternion.TurnTowards(fish.TargetRotation, aim, turnFactor * fish.FixedRoatationSpeed);
        (fish.IsSprinting, fish.IsSwimming) = (true, true);
    }

    private void ShutJawsOn(IEatable target)
    {
        if (fish.IsAttacking && fish.IsInMouth(target))
            fish.AIAttack(target, start: false);
    }

    private void GiveUp()
    {
        if (fish.Exists() && fish.TargetToEat is { } target && target != fish.BittenInto)
            fish.StopHunting(target);
        c = null;
    }
}
