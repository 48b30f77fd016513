/*
 * Activate toggles the creature's lead over its group, while Call separately launches a speech
 * bubble from a template.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;

namespace Mirkvale.Game.Abilities;

/// <summary>Takes the lead of the creature's group, or hands it on.</summary>
public sealed class CallOfBrotherhood : Active
{
    public SceneObject? GoAway { get; set; }

    public SceneObject? Come { get; set; }

    public override float Cooldown => 1;

    /// <summary>Sends a speech bubble ahead of the creature.</summary>
    public static void Call(LivingEntity creature, SceneObject bubbleTemplate)
    {
        var bubble = bubbleTemplate.Instantiate(creature.Position, Quaternion.Identity);
        bubble.Require<Bubble>().velocity = creature.Forward * 5;
        bubble.Transform.LocalScale = Vector3.Zero;
        // Activated last, so a copy of an inactive template starts with its velocity and zero
        // scale already set.
        bubble.Active = true;
    }

    public override void Activate(LivingEntity creature)
    {
        // Comes before the group check, so the cooldown starts even for a creature without a
        // group.
        base.Activate(creature);
        if (creature.Group is not { } group)
            return;

        if (group.Leader == creature)
        {
            // The last other member takes over. With none the group has no leader, and the
            // permanent flag is cleared too.
            group.Leader = group.LivingEntityes.LastOrDefault(member => member != creature);
            group.PermanentLeader &= group.Leader is not null;
            Notify(creature, "呼叫伙伴: 关闭");
        }
        else
        {
            (group.Leader, group.PermanentLeader) = (creature, true);
            Notify(creature, "呼叫伙伴: 开启");
        }
    }
}
