using Mirkvale.Game.Fish;

namespace Mirkvale.Game.BodyParts;

/// <summary>The propeller of the robot fish: spins about its bone's x axis, faster the harder the fish swims.</summary>
public sealed class BibosRobotTail : Component
{
    private const float DegreesPerSecond = 180;

    /// <summary>The bone's own rotation, as its clips or anything else last set it; the spin is added to this.</summary>
    private Quaternion _pose = Quaternion.Identity;

    /// <summary>The rotation that the spin last gave the bone.</summary>
    private Quaternion _spun = Quaternion.Identity;

    public Bibos? bibos { get; set; }

    public float additiveRotation { get; private set; }

    public float speed { get; set; } = 1;

    protected override void OnCreated() => _pose = _spun = Transform.LocalRotation;

    protected override void OnFirstFrame() => bibos?.SwimAnimSpeedModifier = 0.3f;

    protected override void OnAfterFrame()
    {
        if (bibos.Exists())
            speed = 1 + (bibos.IsSwimming ? 5 : 0) + (bibos.IsSprinting ? 5 : 0);

        additiveRotation = (additiveRotation + Time.Delta * DegreesPerSecond * speed) % 360;

        // A bone that nothing has posed since still shows the last spin, which must not be spun on from.
        if (Transform.LocalRotation != _spun)
            _pose = Transform.LocalRotation;
        var angles = _pose.EulerAngles;
        Transform.LocalEulerAngles = angles with { X = angles.X + additiveRotation };
        _spun = Transform.LocalRotation;
    }
}
