using Mirkvale.Game.World.Ambient;

namespace Mirkvale.Content.Maps.Life;

internal sealed class Spinner : Component
{
    /// <summary>Euler degrees a second.</summary>
    public Vector3 Turn { get; set; }

    protected override void OnFrame() => Transform.Rotate(Turn * Time.Delta);
}

/// <summary>Starts something that grows over again.</summary>
internal sealed class Pulse : Component
{
    public float Largest { get; set; }

    protected override void OnAfterFrame()
    {
        if (Transform.LocalScale.X > Largest)
            Transform.LocalScale = Vector3.One;
    }
}

/// <summary>Sends the wave beside it along its chain.</summary>
internal sealed class Undulator : Component
{
    private const float RadiansPerSecond = 2.5f;

    protected override void OnFrame() => Get<SinusFollowMovement>()?.Progress -= RadiansPerSecond * Time.Delta;
}
