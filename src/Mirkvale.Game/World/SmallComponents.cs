using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.World;

/// <summary>Faces the main camera, following it slowly.</summary>
public sealed class RotateTowardsMainCamera : Component
{
    protected override void OnFirstFrame() => Face(1);

    protected override void OnFrame() => Face(Time.Delta);

    private void Face(float share)
    {
        if (Camera.Main is { } camera)
            Transform.Rotation = Quaternion.Blend(Transform.Rotation, Quaternion.Look(camera.Transform.Position - Transform.Position), share);
    }
}

/// <summary>Widens a picture that is cast on the ground, like the ring of a sonar ping.</summary>
public sealed class RadarScript : Component
{
    /// <summary>The object that shows the picture; its scale is the picture's half width.</summary>
    public Transform? projector { get; set; }

    protected override void OnFrame() => projector?.LocalScale += new Vector3(5 * Time.Delta);
}

/// <summary>Keeps the object's collider on only while its renderer is in sight.</summary>
public sealed class OnVisibleCollider : Component
{
    private bool _wasVisible;

    protected override void OnFrame()
    {
        if (Get<Renderer>() is { } renderer && renderer.IsVisible != _wasVisible)
            Get<Collider>()?.Enabled = _wasVisible = renderer.IsVisible;
    }
}

public sealed class Killzone : Component
{
    public static IEnumerator<Wait> AdoptLater(ActiveThing thing, Transform parent)
    {
        yield return Wait.Seconds(10);
        if (thing.Exists() && parent.Exists())
            thing.Transform.SetParent(parent);
    }
}

/// <summary>The hinge of one bone of a ragdoll.</summary>
public sealed class RagdollSettings : Component
{
    public Vector3 axis { get; set; } = Vector3.Forward;

    public float minangle { get; set; } = -45;

    public float angle { get; set; } = 45;
}

public sealed class TemplateInstance : Component
{
    public SceneObject? Template { get; set; }
}

/// <summary>A settings asset that holds a set of textures.</summary>
public sealed record MirkvaleTextureArray(IReadOnlyList<Texture> Array);

/// <summary>Marks the mouth of a <see cref="Nest"/>.</summary>
public sealed class NestEntrance : Component;

public sealed class RandomlyRunAnimation : Component;

public sealed class PlantFixScript : Component;

public sealed class WaterLevel : Component;
