/*
 * Compares vectors by distance and rotations by angle, and reports both values on failure.
 */
namespace Mirkvale.Tests.Fixtures;

/// <summary>Assertions for values that rounding keeps from being equal.</summary>
public static class Near
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"Expected {expected}, got {actual}.");

    /// <summary>
    /// The tolerance is the turn between the two in degrees, not a difference of components.
    /// </summary>
    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.2f) =>
        Assert.True(
            Quaternion.Angle(expected, actual) <= degrees, $"Expected {expected.EulerAngles}, got {actual.EulerAngles}.");
}
