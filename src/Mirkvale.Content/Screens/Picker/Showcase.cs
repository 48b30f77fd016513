/*
 * Sets up the view behind the picker: it chooses a point on the map's lanes, puts a drifting
 * camera there and hangs a slowly turning stand before it. The map needs at least two flags and
 * one lane point, or Build throws.
 */
using Mirkvale.Content.Backdrop;
using Mirkvale.Content.Effects;
using Mirkvale.Content.Maps;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Screens.Picker;

/// <summary>A camera in a map's water, looking towards the middle flag, and a turning stand in front of it.</summary>
internal static class Showcase
{
    private const float DistanceFromFlag = 13;
    private const float HeightOverGround = 2.6f;
    private const float LeastDepth = 1.4f;
    private const float StandSize = 2.3f;

    private static readonly Vector3 StandOffset = new(0, -0.05f, 3);

    /// <summary>Returns the stand.</summary>
    public static Transform Build(Seascape seascape)
    {
        var middle = seascape.Flags[1].Centre;
        // Takes the lane point whose distance is nearest to 13: of points 10, 12 and 17 away, the
        // one at 12 wins.
        var spot = seascape.Lanes.SelectMany(lane => lane)
            .MinBy(point => MathF.Abs(Vector3.Distance(point, middle) - DistanceFromFlag));
        var stage = new SceneObject("Showcase");
        // Stays 1.4 under the surface in shallow water: with the surface at 0 and ground at -3,
        // -0.4 gives way to -1.4.
        stage.Transform.SetPose(
            spot with { Y = MathF.Min(spot.Y + HeightOverGround, Seascape.WaterLevel - LeastDepth) },
            Quaternion.Look((middle - spot) with { Y = 0 }));

        var camera = stage.AddChild("Camera");
        camera.Add<Drifter>();
        camera.Add<Camera>();
        UnderwaterLook.AddTo(camera);

        // A child of the camera, so it keeps its place in view while the camera drifts.
        var stand = camera.AddChild("Stand");
        stand.Transform.SetLocalPose(StandOffset, Quaternion.Euler(0, 100, 0), new Vector3(StandSize));
        return stand.Add<Turntable>().Transform;
    }

    private sealed class Turntable : Component
    {
        private const float DegreesPerSecond = 24;

        protected override void OnFrame() => Transform.Rotate(Vector3.Up * (DegreesPerSecond * Time.Delta));
    }
}
