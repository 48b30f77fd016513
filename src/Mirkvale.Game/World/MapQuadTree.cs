namespace Mirkvale.Game.World;

/// <summary>One square cell of a map.</summary>
public sealed class MapQuadTree : Component
{
    /// <summary>The cell's extent along the world's x and z.</summary>
    public Vector2 Size { get; set; }
}
