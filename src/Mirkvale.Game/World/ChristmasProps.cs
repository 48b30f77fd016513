using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.World;

public sealed class ChristmasDecoration : ActiveThing
{
    public enum DecorType
    {
        Ball,
        Star,
        Bell,
        HeadStar,
    }

    public DecorType DecorationType { get; set; }
}

/// <summary>Weighs its body down a little.</summary>
public sealed class ChristmasDecorationPosition : Component
{
    protected override void OnPhysicsStep() => Get<Rigidbody>()?.AddForce(Vector3.Down * 0.5f);
}

/// <summary>A box that opens, once, when the local player's creature bumps into it.</summary>
public sealed class ChristmasGift : Component
{
    /// <summary>Disabled until the box opens.</summary>
    public List<SimpleFood> boxfood { get; set; } = [];

    /// <summary>Runs an action after some game seconds. What it acts on may be gone by then, so its failure is no fault.</summary>
    public static IEnumerator<Wait> DelayAction(float seconds, Action action)
    {
        yield return Wait.Seconds(seconds);
        try
        {
            action();
        }
        catch (Exception e)
        {
            Log.Info(e.Message);
        }
    }

    protected override void OnCollisionEnter(in Collision collision)
    {
        if (!Enabled || collision.Body?.Get<PlayerController>() is null)
            return;

        Enabled = false;
        GetInParents<AnimationPlayer>()?.Play();
        boxfood.ForEach(food => food.Enabled = true);
    }
}
