/*
 * Checks that a walker's lowest vertex lies at the bottom of its first capsule, and that its
 * ground ray reaches past that point.
 */
using Mirkvale.Content.Creatures;

namespace Mirkvale.Tests.Content.Bodies;

public sealed class WalkerBodyTests
{
    [Theory]
    [InlineData("RedCrab", 0.5f)]
    [InlineData("ColosalCrab", 0.5f)]
    [InlineData("Leech", 0.5f)]
    [InlineData("Lobster", 0.3f)]
    [InlineData("Trilobite", 0.3f)]
    [InlineData("MantisShrimp", 0.5f)]
    [InlineData("Megalograptus", 0.35f)]
    public void AWalkerRestsOnItsFeetWithinReachOfItsGroundRay(string species, float groundRay)
    {
        var body = Species.Named(species).Body;
        var solid = body.Landmarks.Capsules[0];
        var sole = solid.Center.Y - solid.Radius;

        Assert.Equal(sole, body.Mesh.Geometry.Positions.Min(position => position.Y), 0.04f);
        // A ray of 0.5 allows the sole to be at most 0.47 below the origin.
        Assert.InRange(-sole, 0, groundRay - 0.03f);
    }
}
