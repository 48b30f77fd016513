/*
 * Runs a cycle in the physics step: grow the hanging fruit or, when there is none, count down and
 * bear a new one. Current turns null when the joint breaks or the fruit is destroyed, and either
 * starts the countdown. The first fruit waits out the same delay.
 */
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Foods;

namespace Mirkvale.Game.World;

/// <summary>A plant that grows one fruit at a time on a spring, and a new one some time after it is torn off.</summary>
public sealed class FruitSpawn : Component
{
    private SpringJoint? joint;
    private float _delay;
    private bool spawning;

    public Fruit? Template { get; set; }

    public float GrowRate { get; set; } = 1;

    /// <summary>Seconds.</summary>
    public float respawnDelay { get; set; } = 30;

    /// <summary>The hanging fruit.</summary>
    public Fruit? Current { get => field.OrNull(); private set; }

    protected override void OnPhysicsStep()
    {
        if (Current is { } fruit)
        {
            // At a GrowRate of 1, gaining 1 in scale takes 200 physics steps.
            if (fruit.Scale < fruit.MaxSize)
                fruit.Scale += GrowRate * 0.005f;
            return;
        }

        if (!spawning)
            (spawning, _delay) = (true, respawnDelay);
        if ((_delay -= Time.Step) <= 0 && Template is not null)
            Bear(Template);
    }

    protected override void OnJointBreak(float force) => Current = null;

    private void Bear(Fruit template)
    {
        // A joint that still exists, as when its fruit was destroyed, is used again.
        joint = joint.OrNull() ?? SceneObject.Add(new SpringJoint
        {
            Spring = 200,
            Damper = 1,
            MinDistance = 0.01f,
            MaxDistance = 0.05f,
            BreakForce = 1,
            BreakTorque = 1,
        });
        var fruit = Current = template.Instantiate(Transform.Position + joint.Anchor, Quaternion.Identity);
        fruit.Scale = template.MinSize;
        joint.ConnectedBody = fruit.Body;
        spawning = false;
    }
}
