using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Style;

/// <summary>Fades its object in, and lets it grow to full size, each time that it is shown.</summary>
public sealed class Entrance : Component
{
    private const float Seconds = 0.18f;

    private float _progress;

    public float StartScale { get; init; } = 0.94f;

    protected override void OnEnabled() => Show(0);

    protected override void OnAfterFrame()
    {
        if (_progress < 1)
            Show(MathF.Min(1, _progress + Time.RealDelta / Seconds));
    }

    private void Show(float progress)
    {
        _progress = progress;
        var eased = 1 - (1 - progress) * (1 - progress);
        Require<CanvasGroup>().Alpha = eased;
        Transform.LocalScale = new Vector3(float.Lerp(StartScale, 1, eased));
    }
}

/// <summary>Turns its object clockwise, also while the game is paused.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; init; } = 300;

    protected override void OnAfterFrame() => Transform.Rotate(new Vector3(0, 0, -DegreesPerSecond * Time.RealDelta));
}
