namespace Mirkvale.Game.Helpers;

// Components that only label an object, or hold values for others to read.

public sealed class ChristmasTree : Component;

public sealed class Damager : Component;

public sealed class MapLightning : Component;

public sealed class DisableInFishSelect : Component;

public sealed class SelectorHelperClass : Component;

public sealed class Singleton : Component;

public sealed class Chest : Component
{
    public Transform? ChestTransform { get; set; }
}

/// <summary>How a creature's model is posed on the selection screen.</summary>
public sealed class FishSelectModelAdjustments : Component
{
    public Vector3 scale { get; set; }

    public Vector3 rotation { get; set; }

    public Vector3 position { get; set; }
}

public sealed class FogReducer : Component
{
    public float FogReduce { get; set; } = 0.5f;
}

public sealed class Line : Component
{
    public Vector3 p0 { get; set; }

    public Vector3 p1 { get; set; }
}

public sealed class LinkButton : Component
{
    public string url { get; set; } = "";
}
