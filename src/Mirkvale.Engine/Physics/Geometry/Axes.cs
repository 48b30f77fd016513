/*
 * Gives a vector's extreme parts and the index of its greatest, for use with the indexer.
 */
namespace Mirkvale.Engine.Physics.Geometry;

/// <summary>Compares a vector's three parts.</summary>
internal static class Axes
{
    extension(Vector3 vector)
    {
        public float Largest => float.MaxNative(vector.X, float.MaxNative(vector.Y, vector.Z));

        public float Smallest => float.MinNative(vector.X, float.MinNative(vector.Y, vector.Z));

        // Ties go to the lower index: (2, 5, 5) gives 1.
        public int LargestAxis => vector.X >= vector.Y && vector.X >= vector.Z ? 0 : vector.Y >= vector.Z ? 1 : 2;
    }
}
