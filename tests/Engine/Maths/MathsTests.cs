/*
 * Checks rotations and the damped spring, partly with random samples from CsCheck and partly with
 * fixed cases whose results are known or can be integrated slowly.
 */
using CsCheck;

namespace Mirkvale.Tests.Engine.Maths;

public sealed class MathsTests
{
    /// <summary>
    /// Small whole numbers give only 5 * 5 * 5 = 125 vectors, so zero, parallel and opposite pairs
    /// turn up often.
    /// </summary>
    private static readonly Gen<Vector3> Directions =
        Gen.Select(Gen.Int[-2, 2], Gen.Int[-2, 2], Gen.Int[-2, 2], (x, y, z) => new Vector3(x, y, z));

    [Fact]
    public void PositivePitchLowersTheNoseAndPositiveYawTurnsRight()
    {
        Near.Equal(Vector3.Down, Quaternion.Euler(90, 0, 0) * Vector3.Forward);
        Near.Equal(Vector3.Right, Quaternion.Euler(0, 90, 0) * Vector3.Forward);
        // Angles read back from 0 up to 360: -10 becomes 350 and -30 becomes 330.
        Near.Equal(new Vector3(350, 200, 330), Quaternion.Euler(-10, 200, -30).EulerAngles, 0.01f);
    }

    [Fact]
    public void EulerAnglesReadBackAsTheSameRotationAlsoAtThePoles() =>
        Gen.Select(Gen.Int[-12, 12], Gen.Int[-12, 12], Gen.Int[-12, 12]).Sample((pitch, yaw, roll) =>
        {
            // Pitch goes in steps of 15, so it hits 90 exactly. At that pole yaw and roll are not
            // unique, so the rotations are compared and not the angles.
            var rotation = Quaternion.Euler(pitch * 15, yaw * 25, roll * 35);
            var angles = rotation.EulerAngles;
            Assert.True(new Bounds(Vector3.Zero, new Vector3(360)).Contains(angles));
            Near.Equal(rotation, Quaternion.Euler(angles));
        }, iter: 2000);

    [Fact]
    public void LookAndFromToFaceTheRightWayAlsoForZeroAndParallelVectors() =>
        Gen.Select(Directions, Directions).Sample((a, b) =>
        {
            Near.Equal(a == Vector3.Zero ? Vector3.Forward : a.Normalized, Quaternion.Look(a, b) * Vector3.Forward);
            // Without a direction to turn from or to, FromTo must leave the vector as it is.
            Near.Equal(b == Vector3.Zero || a == Vector3.Zero ? a.Normalized : b.Normalized, Quaternion.FromTo(a, b) * a.Normalized);
        }, iter: 2000);

    /// <summary>
    /// A limit of 30 stops on the way to 100; one of 500 stops at 100 and not beyond.
    /// </summary>
    [Theory]
    [InlineData(30, 30)]
    [InlineData(500, 100)]
    public void TurningIsLimitedAndNeverOvershoots(float limit, float yaw) =>
        Near.Equal(Quaternion.Euler(0, yaw, 0), Quaternion.TurnTowards(Quaternion.Identity, Quaternion.Euler(0, 100, 0), limit));

    /// <summary>
    /// The three values lie below, at and above critical damping, where the spring's motion takes
    /// different forms.
    /// </summary>
    [Theory]
    [InlineData(0.3f)]
    [InlineData(1f)]
    [InlineData(2.5f)]
    public void ASpringStepMatchesFineIntegration(float damping)
    {
        const float Frequency = 12, Seconds = 0.2f, Goal = 1;
        const int Slices = 20000;
        var (position, velocity) = (3f, -2f);
        DampedSpring.For(Seconds, Frequency, damping).Step(ref position, ref velocity, Goal);

        var (x, v) = (3.0, -2.0);
        for (var i = 0; i < Slices; i++)
        {
            // The velocity is advanced first and the position then uses the new one. Slices of 0.2
            // / 20000 = 0.00001 seconds keep the error far below the tolerance.
            v -= (Frequency * Frequency * (x - Goal) + 2 * damping * Frequency * v) * Seconds / Slices;
            x += v * Seconds / Slices;
        }

        Assert.Equal(x, position, 0.01);
        Assert.Equal(v, velocity, 0.01);
    }
}
