using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.Foods;

/// <summary>A ground food, which may hang on a stalk that tears and may be camouflaged.</summary>
public class Bumph : Food
{
    private static readonly Vector3 StalkAnchor = new(0, 0, -0.15f);

    private SpringJoint? joint;

    public static int Amount => CountOf<Bumph>();

    /// <summary>Whether it is tied to the spot where it is made.</summary>
    public bool CreateJoint { get; set; }

    /// <summary>Takes any size, and leaves the mass alone.</summary>
    public override float Scale
    {
        get => _scale;
        set
        {
            _scale = value;
            Transform.LocalScale = new Vector3(value);
            joint.OrNull()?.Anchor = StalkAnchor * value;
        }
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        if (!CreateJoint)
            return;

        joint = SceneObject.Add(new SpringJoint
        {
            Spring = 200,
            Damper = 1,
            MinDistance = 0.01f,
            MaxDistance = 0.05f,
            BreakForce = 12,
            BreakTorque = 12,
            Anchor = StalkAnchor,
        });
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        if (!Invisible || GetInChildren<Renderer>() is not { } renderer)
            return;

        renderer.SharedMaterial = MaterialManager.GetCamoMat(renderer.SharedMaterial);
        renderer.CastsShadows = false;
    }
}

public sealed class SwampHiddenFood : Bumph
{
    /// <summary>It leaves no meat.</summary>
    public override void BreakIntoMeat()
    {
    }
}
