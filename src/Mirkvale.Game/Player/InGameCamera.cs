using Mirkvale.Game.World;

namespace Mirkvale.Game.Player;

/// <summary>Marks the game camera, which waits at the map's viewpoint until there is a creature to follow.</summary>
public sealed class InGameCamera : Component
{
    public static InGameCamera? Instance => Scene.Single<InGameCamera>();

    public Framing Framing { get; set; } = Framing.Overhead;

    public void PositionToMap()
    {
        if (Map.Instance?.StartCameraRoot is not { } viewpoint)
            return;

        Transform.SetParent(viewpoint);
        Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, Vector3.One);
    }

    protected override void OnFirstFrame() => PositionToMap();
}

/// <summary>How the follow camera shows a creature.</summary>
/// <param name="Back">Where it hangs in the frame of the wanted heading, at a zoom of 1.</param>
/// <param name="Aim">What it looks at, from the creature.</param>
/// <param name="BodyShare">How far the aim follows the body rather than the wanted heading.</param>
/// <param name="Growth">How far both offsets follow the creature's size: 0 not at all, 1 in proportion.</param>
public sealed record Framing(Vector3 Back, Vector3 Aim, float BodyShare, float Growth)
{
    public static Framing Overhead { get; } = new(new Vector3(0, 1, -1), Vector3.Forward, 0.75f, 0);

    public float SizeFor(float scale) => float.Lerp(1, scale, Growth);
}
