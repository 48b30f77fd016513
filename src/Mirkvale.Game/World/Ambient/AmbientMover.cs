using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.World.Ambient;

/// <summary>A piece of moving scenery that comes back to the camera when it has fallen behind.</summary>
public abstract class AmbientMover : Component
{
    public float DistanceToDisappear { get; set; } = 25;

    /// <summary>It comes back no nearer to the camera than this.</summary>
    public float DistanceToAppear { get; set; } = 10;

    /// <summary>Whether it comes back on the ground rather than at the camera's height.</summary>
    public bool SpawnAtGround { get; set; }

    public Vector3 GetNicePosition() => Camera.Main is { } camera
        ? NearCamera.Place(camera.Transform.Position, DistanceToAppear, DistanceToDisappear, SpawnAtGround)
        : Transform.Position;

    /// <summary>True nine times in a hundred.</summary>
    protected static bool Seldom() => Rng.Integer(0, 100) > 90;

    protected bool FindsItselfLeftBehind() =>
        Seldom() && InGameCamera.Instance is { } camera
        && Vector3.Distance(Transform.Position, camera.Transform.Position) > DistanceToDisappear;

    protected void TurnAnyWay() => Transform.Rotate(Rng.InsideCube(180));
}
