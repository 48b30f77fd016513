namespace Mirkvale.Game.Foods;

/// <summary>The candy of the Halloween mode.</summary>
public sealed class Sugar : Food
{
    public static int Amount => CountOf<Sugar>();
}

/// <summary>A glowing morsel, which anglers hunt.</summary>
public sealed class LightFood : Food;

public sealed class Fruit : Food;

/// <summary>Marks a piece of scenery as food.</summary>
public sealed class SimpleFood : Component;

/// <summary>Marks the place of a food that stays where it is.</summary>
public sealed class StaticFood : Component
{
    public Food? foodobj { get; set; }

    public long lasttime { get; set; }

    public int needS { get; set; }
}
