using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Actions;

/// <summary>Joins an attacker to what it has bitten or grabbed. The prey must have a rigid body.</summary>
public static partial class ActionUtils
{
    /// <summary>The force that tears a bite, for each second of its hold and each unit of the biter's size.</summary>
    private const float BreakForcePerHold = 125;

    /// <summary>Seconds that a player may carry a food or a corpse.</summary>
    private const float CarrySeconds = 60;

    private const float TentacleSeconds = 10;
    private const int QualityForWounds = 2;

    /// <param name="fixedTime">Seconds to hold on; at 0 or less, <see cref="HoldStrength"/> decides.</param>
    public static void CreateBiteJoint(
        LivingEntity bitter, ActiveThing bittenThing, float fixedTime, bool doWounds = true)
    {
        var hold = fixedTime > 0 ? fixedTime : HoldStrength(bitter, bittenThing);
        var grip = GetHitResult(bitter, bittenThing);
        Join(bitter, bittenThing, doWounds, new HingeJoint
        {
            AutoConnectedAnchor = false,
            Anchor = grip.anchor,
            ConnectedAnchor = grip.connectedAnchor,
            Axis = Vector3.Up,
            Spring = 5,
            Damper = 0.1f,
            UseSpring = true,
            UseLimits = true,
            MinAngle = -15,
            MaxAngle = 15,
            BreakForce = hold * bitter.Scale * BreakForcePerHold,
            ConnectedBody = grip.rigidbody,
        });
        bitter.PassThrough(bittenThing);

        var isCarried = fixedTime < 0 && bitter.IsContolledExternaly && bittenThing is Food or { Dead: true };
        bitter.LetGoAfter(isCarried ? CarrySeconds : hold);
    }

    /// <summary>A hold that cannot tear, and leaves the two bodies colliding.</summary>
    public static void CreateTentacleJoint(LivingEntity bitter, ActiveThing bittenThing)
    {
        var grip = GetHitResult(bitter, bittenThing);
        Join(bitter, bittenThing, doWounds: true, new SpringJoint
        {
            AutoConnectedAnchor = false,
            Anchor = grip.anchor,
            EnableCollision = true,
            ConnectedAnchor = grip.connectedAnchor,
            Axis = new Vector3(0.9f, 1, 0.9f),
            MinDistance = 0,
            MaxDistance = 0.1f,
            Spring = 5,
            BreakForce = float.PositiveInfinity,
            ConnectedBody = bittenThing.Body,
        });

        var isCarried = bitter.IsContolledExternaly
            && (bittenThing is Food food ? food.CanBeSuckedIn : bittenThing.Dead);
        if (!isCarried)
            bitter.LetGoAfter(TentacleSeconds);
    }

    /// <summary>Both the seconds that a bite holds and the measure of the force that tears it.</summary>
    public static float HoldStrength(LivingEntity bitter, ActiveThing prey)
    {
        var hold = (bitter.BonusBiteHold + 3) * (Gameplay.GM == Gameplay.Mode.Survival ? 1.5f : 1);
        hold = (bitter.Mouth, prey.Skin) switch
        {
            (ActiveThing.MouthType.Empty, _) => hold * 0.33f,
            (ActiveThing.MouthType.Beak, _) => hold * 0.33f * 0.15f,
            (_, ActiveThing.SkinType.Scale) => hold * 0.75f,
            (_, ActiveThing.SkinType.Plate) => (SlipsOffPlate(bitter, prey) ? 0.7f : hold) * 0.33f,
            _ => hold,
        };
        if (bitter is PirateCrab && prey is PirateCoin or Rum)
            hold = 999999;

        return hold + bitter switch { Crab => 5, Megalograptus or CuttleFish => 10, _ => 0 };
    }

    private static bool SlipsOffPlate(LivingEntity bitter, ActiveThing prey) =>
        bitter.Scale - prey.Scale < 0.6f && Rng.Integer(0, 100) > 50;

    private static void Join(LivingEntity bitter, ActiveThing prey, bool doWounds, Joint joint)
    {
        bitter.Hold(prey, bitter.SceneObject.Add(joint));
        bitter.MouthStrenght = 0;
        if (prey is not LivingEntity creature)
            return;

        creature.CurrentSpeed *= 0.9f;
        if (doWounds && Graphics.Quality >= QualityForWounds && bitter._eater is { } mouth)
        {
            var size = mouth.Transform.WorldScale * mouth.Radius * Rng.Real(0.5f, 0.9f);
            var direction = (prey.Position - bitter.MouthPosition).Normalized;
            creature.WoundDecals?.AddProjector(direction, bitter.MouthPosition, size, bitter.Upward, uvID: -1);
        }
    }
}
