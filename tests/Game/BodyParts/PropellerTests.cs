/*
 * Spins a propeller for 60 frames, with its pose either set anew before each frame, as an
 * animation would, or set once, and expects the same result from both.
 */
using Mirkvale.Game.BodyParts;

namespace Mirkvale.Tests.Game.BodyParts;

public sealed class PropellerTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void APropellerTurnsHalfARoundASecondOnTopOfItsPoseAndKeepsItsOtherAngles(bool isPosedEveryFrame)
    {
        using var game = new TestPeer();
        var (propeller, pose) = (new SceneObject("Propeller").Add<BibosRobotTail>(), Quaternion.Euler(10, 30, 20));
        for (var frame = 0; frame < 60; frame++)
        {
            if (isPosedEveryFrame || frame == 0)
                propeller.Transform.LocalRotation = pose;
            game.RunFrames();
        }

        Assert.Equal(180, propeller.additiveRotation, 0.1f);
        // Only the first angle has changed: 10 plus the half round of 180 gives 190.
        Near.Equal(Quaternion.Euler(190, 30, 20), propeller.Transform.LocalRotation);
    }
}
