using Mirkvale.Game.Fish;

namespace Mirkvale.Game.BodyParts;

/// <summary>The propeller of the robot fish: spins about its bone's x axis, faster the harder the fish swims.</summary>
public sealed class BibosRobotTail : Component
{
    private const float DegreesPerSecond = 180;

    private Quaternion _rest = Quaternion.Identity;

    public Bibos? bibos { get; set; }

    public float additiveRotation { get; private set; }

    public float speed { get; set; } = 1;

    protected override void OnCreated() => _rest = Transform.LocalRotation;

    protected override void OnFirstFrame() => bibos?.SwimAnimSpeedModifier = 0.3f;

    protected override void OnAfterFrame()
    {
        if (bibos.Exists())
            speed = 1 + (bibos.IsSwimming ? 5 : 0) + (bibos.IsSprinting ? 5 : 0);

        additiveRotation = (additiveRotation + Time.Delta * DegreesPerSecond * speed) % 360;
        Transform.LocalRotation = _rest * Quaternion.Euler(additiveRotation, 0, 0);
    }
}
