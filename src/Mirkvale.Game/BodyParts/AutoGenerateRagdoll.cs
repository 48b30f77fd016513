using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.World;

namespace Mirkvale.Game.BodyParts;

/// <summary>On request, turns a creature's bones into a chain of hinged bodies, or takes that chain away.</summary>
public sealed class AutoGenerateRagdoll : Component
{
    private const float BoneDrag = 5;

    /// <summary>Asks for the ragdoll in the next frame.</summary>
    public bool build { get; set; }

    /// <summary>Asks for its removal in the next frame.</summary>
    public bool remove { get; set; }

    /// <summary>Whether hinged bodies collide with each other.</summary>
    public bool enableCollision { get; set; }

    public bool enableGravity { get; set; }

    /// <summary>The radius of a bone's sphere at a scale of 1.</summary>
    public float Size { get; set; } = 0.5f;

    /// <param name="mainCollider">A collider that the bones pass through.</param>
    public void ForceBuild(float scale, float mass, Collider? mainCollider)
    {
        build = false;
        BuildChildren(Transform, Require<Rigidbody>(), mass);

        void BuildChildren(Transform parent, Rigidbody carrier, float share)
        {
            foreach (var bone in parent.Children)
            {
                var body = Embody(bone.SceneObject, carrier, scale, share * 0.5f);
                PhysicsWorld.Current.IgnoreCollision(mainCollider, body?.Get<SphereCollider>());
                BuildChildren(bone, body ?? carrier, share * 0.7f);
            }
        }
    }

    protected override void OnFrame()
    {
        // The old parts last until the frame ends, so a new ragdoll waits for the next one.
        if (remove)
            TearDown();
        else if (build)
            ForceBuild(1, Require<Rigidbody>().Mass, null);
    }

    private static RagdollSettings? SettingsNamed(string bone) => bone switch
    {
        "Head" => Hinge(Vector3.Up, -10, 30),
        "Jaw" => Hinge(Vector3.Up, 0, 45),
        "ChestFin" => Hinge(Vector3.Up, -5, 5),
        _ when IsSpine(bone) => Hinge(Vector3.Forward, -15, 15),
        _ => null,
    };

    private static bool IsSpine(string bone) =>
        Array.Exists(["Chest", "Low", "Tail"], start => bone.StartsWith(start, StringComparison.Ordinal));

    private static RagdollSettings Hinge(Vector3 axis, float min, float max) =>
        new() { axis = axis, minangle = min, angle = max };

    /// <summary>Null for a bone that does not bend by itself.</summary>
    private Rigidbody? Embody(SceneObject bone, Rigidbody carrier, float scale, float mass)
    {
        var own = bone.Get<RagdollSettings>();
        if ((own ?? SettingsNamed(bone.Name)) is not { } settings)
            return null;

        bone.Layer = Layers.RagdollBones;
        var sphere = bone.GetOrAdd<SphereCollider>();
        sphere.Center = own is null && bone.Name == "Jaw" ? Vector3.Left * 0.1f : Vector3.Zero;
        sphere.Radius = Size * scale;
        var body = bone.GetOrAdd<Rigidbody>();
        (body.Mass, body.MaxAngularVelocity, body.UseGravity) = (mass, 15 / scale, enableGravity);
        (body.Drag, body.AngularDrag, body.IsKinematic) = (BoneDrag, BoneDrag, false);
        carrier.SceneObject.Add(new HingeJoint
        {
            ConnectedBody = body,
            EnableCollision = enableCollision,
            Anchor = carrier.Transform.InverseTransformPoint(bone.Transform.Position),
            Axis = settings.axis,
            UseLimits = true,
            MinAngle = settings.minangle,
            MaxAngle = settings.angle,
            UseSpring = true,
            Spring = 0.5f,
            Damper = 10,
        });
        return body;
    }

    private void TearDown()
    {
        remove = false;
        foreach (var part in SceneObject.GetAllInChildren<Component>())
        {
            if (part is Joint or SphereCollider { IsTrigger: false }
                || (part is Rigidbody && part.SceneObject != SceneObject))
            {
                part.DestroyComponent();
            }
        }
    }
}
