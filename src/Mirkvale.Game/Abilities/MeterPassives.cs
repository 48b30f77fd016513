using Mirkvale.Engine.Animation;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Abilities;

/// <summary>A charge that meals and time refill.</summary>
public sealed class Accumulator : Passive
{
    public override void Apply(LivingEntity creature)
    {
        creature.PassiveValue = 1;
        creature.OnEat += meal => creature.PassiveValue += meal.GetExpValue();
        creature.OnFixedUpdate += step => creature.PassiveValue += step / 20;
    }
}

/// <summary>Full once its group has forty members, and empty until then.</summary>
public sealed class CrabLeader : Passive
{
    private const int Army = 40;

    public override void Apply(LivingEntity creature) =>
        creature.OnFixedUpdate += _ => creature.PassiveValue = creature.Group?.LivingEntityes.Count >= Army ? 1 : 0;
}

/// <summary>Only a description: the puffer fish drives its own meter.</summary>
public sealed class Inflated : Passive;

/// <summary>Its meter is its fright at being hunted.</summary>
public sealed class Panic : Passive
{
    private const string ScareClip = "CameraScareAnimation";

    public override void Apply(LivingEntity creature)
    {
        creature.OnFixedUpdate += step => creature.PassiveValue -= step / 15;
        creature.OnGotTargeted += hunter =>
        {
            if (hunter is not Predator || hunter.IsSameSpecies((creature as Baby)?.AdultFish ?? creature))
                return;

            creature.PassiveValue += 0.33f;
            if (creature.IsMyPlayer)
                InGameCamera.Instance?.Get<AnimationPlayer>()?.Blend(ScareClip);
        };
    }
}

/// <summary>Gives the local player a radar that looks down on the ground around its creature.</summary>
public sealed class BottomFeederSensitivity : Passive
{
    public SceneObject? InvisibleRadarProjector { get; set; }

    public override void Apply(LivingEntity creature)
    {
        if (creature.IsMyPlayer)
        {
            InvisibleRadarProjector?.Instantiate(creature.Transform).Transform
                .SetLocalPose(new Vector3(0, 5, 0), Quaternion.Euler(90, 0, 0), Vector3.One);
        }
    }
}
