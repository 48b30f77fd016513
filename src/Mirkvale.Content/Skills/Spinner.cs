namespace Mirkvale.Content.Skills;

/// <summary>Turns its object steadily.</summary>
internal sealed class Spinner : Component
{
    /// <summary>Euler degrees a second.</summary>
    public Vector3 Rate { get; set; }

    protected override void OnFrame() => Transform.Rotate(Rate * Time.Delta);
}
