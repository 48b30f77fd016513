namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>
/// Finds where one convex shape first touches another on a straight path, by moving it again and again up to the
/// plane that separates them. It never goes too far, and a flat face takes a single move.
/// </summary>
internal struct Approach(Vector3 direction, float length)
{
    private const float CloseEnough = 2e-4f;
    private const int MostMoves = 24;

    private int _moves;

    public float Distance { get; private set; }

    public bool HasArrived { get; private set; }

    /// <summary>
    /// Takes the gap at <see cref="Distance"/> and the normal towards the mover; false once the outcome is known.
    /// </summary>
    public bool Advance(float gap, Vector3 normal)
    {
        HasArrived = gap <= CloseEnough || ++_moves > MostMoves;
        var closing = -Vector3.Dot(direction, normal);
        if (HasArrived || gap > closing * (length - Distance))
            return false;

        Distance += gap / closing;
        return true;
    }
}
