using Mirkvale.Engine.Physics;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.World;

/// <summary>Lets a jointed plant move only while the camera is near enough to see it do so.</summary>
public sealed class KelpPhysics : Component
{
    /// <summary>However fine the graphics, a plant farther away than this is not woken.</summary>
    private const float WakingDistance = 50;

    private Vector3 position;
    private bool _isKinematic;

    /// <summary>The first is the root, which never moves again once it has been stilled.</summary>
    public List<Rigidbody> Rigidbodies { get; set; } = [];

    protected override void OnFirstFrame() => position = Transform.Position;

    protected override void OnFrame()
    {
        if (InGameCamera.Instance is not { } camera)
            return;

        var distance = Vector3.Distance(position, camera.Transform.Position);
        var isFar = distance > Graphics.Quality * 10 + 10;
        if (isFar == _isKinematic || (!isFar && distance >= WakingDistance))
            return;

        _isKinematic = isFar;
        for (var i = 0; i < Rigidbodies.Count; i++)
            Rigidbodies[i].IsKinematic = isFar || i == 0;
    }
}
