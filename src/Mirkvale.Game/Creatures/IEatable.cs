using Mirkvale.Engine.Physics;

namespace Mirkvale.Game.Creatures;

/// <summary>What a mouth can take.</summary>
public interface IEatable : IDestructible
{
    bool canBeEaten { get; set; }

    bool Enabled { get; set; }

    /// <summary>Null once it has been swallowed.</summary>
    Rigidbody? GetRigidbody { get; }

    float GetScale { get; set; }

    Vector3 Position { get; }

    Transform Transform { get; }

    float GetExpValue();
}
