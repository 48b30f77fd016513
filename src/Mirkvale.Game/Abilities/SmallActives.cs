/*
 * Small abilities that a creature triggers through Activate, where the base call starts the
 * cooldown. Inflate and Sting check the species and then hand over to the creature's own
 * OnActiveCast. TurtleHide flips a flag on the turtle and blends its animations to match.
 */
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Game.Abilities;

/// <summary>Blows a puffer fish up.</summary>
public sealed class Inflate : Active
{
    public override float Cooldown => 10;

    public override void Activate(LivingEntity creature)
    {
        // Checked before the base call, so a creature of another species starts no cooldown.
        if (creature is not Fugu puffer)
            return;

        base.Activate(puffer);
        puffer.OnActiveCast();
        puffer.PassiveValue += 1;
    }
}

/// <summary>The sea scorpion's sting.</summary>
public sealed class Sting : Active
{
    public override float Cooldown => 10;

    public override void Activate(LivingEntity creature)
    {
        if (creature is not Megalograptus scorpion)
            return;

        base.Activate(scorpion);
        scorpion.OnActiveCast();
    }
}

/// <summary>Draws a turtle into its shell, or lets it out.</summary>
public sealed class TurtleHide : Active
{
    private static readonly string[] OtherClips = ["Swim", "Walk", "Idle", LivingEntity.OpenMouthClip];

    public override float Cooldown => 10;

    public override void Activate(LivingEntity creature)
    {
        // Here the cooldown starts before the species check, whatever the creature.
        base.Activate(creature);
        if (creature is not Turtle turtle)
            return;

        turtle.isHidden = !turtle.isHidden;
        turtle.Animation?.Blend("Hide", turtle.isHidden ? 1 : 0);
        // The other clips are faded out only on hiding; on coming out, just the hide clip is
        // released, and none of these is blended back in here.
        foreach (var clip in turtle.isHidden ? OtherClips : [])
            turtle.Animation?.Blend(clip, 0);
    }
}

/// <summary>Does nothing, and starts no cooldown.</summary>
public sealed class InkB : Active
{
    public override float Cooldown => 20;

    public override void Activate(LivingEntity creature)
    {
    }
}

/// <summary>Does nothing but start its cooldown.</summary>
public sealed class UltrasoundStun : Active
{
    public override float Cooldown => 12;
}
