namespace Mirkvale.Game.Presentation;

/// <summary>Spins its object about its own z axis.</summary>
public sealed class KeepRotating : Component
{
    /// <summary>Degrees a second.</summary>
    public float speed { get; set; } = 180;

    protected override void OnFrame() => Transform.LocalEulerAngles += new Vector3(0, 0, speed * Time.Delta);
}
