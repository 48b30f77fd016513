namespace Mirkvale.Game.SeaLife;

/// <summary>Makes a small edible fish keep to its shoal.</summary>
public sealed class Boid : Component
{
    public Vector3 Home { get; set; }
}
