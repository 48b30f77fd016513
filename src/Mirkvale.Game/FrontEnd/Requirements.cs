namespace Mirkvale.Game.FrontEnd;

/// <summary>On a creature template: it can be played only in this mode.</summary>
public sealed class RequiresGameMode : Component
{
    public Gameplay.Mode Mode { get; set; }
}

/// <summary>On a creature template: it can be played only on this map.</summary>
public sealed class RequiresMap : Component
{
    public string MapName { get; set; } = "Alpha map";
}

public sealed class Requirement : Component;

public sealed class PUBLICONLY : Component;
