namespace Mirkvale.Game.Skills;

/// <summary>
/// Keeps a skill's effect level while its creature pitches and rolls. A death removes all that carry one.
/// </summary>
public sealed class AutoRT : Component
{
    protected override void OnAfterFrame() => Transform.EulerAngles = new Vector3(0, Transform.EulerAngles.Y, 0);
}
