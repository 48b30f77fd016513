using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Bodies;

/// <summary>Bodies for crowds, which swim by baked frames of their cheaper mesh.</summary>
public static class BakedModels
{
    private const int Frames = 16;

    /// <summary>Adds a child "Baked" to an object, which will give itself a size of its own.</summary>
    /// <param name="reach">The distance beyond which it is neither drawn nor played.</param>
    public static AutoMeshBake AttachBakedTo(this Body body, SceneObject owner, float reach)
    {
        var baked = owner.AddChild("Baked");
        var skin = body.AttachTo(baked).Renderer;
        (skin.Mesh, skin.DetailLevels) = (body.FarMesh, []);
        baked.Add(new DetailGroup { Levels = [new DetailGroup.Level { Reach = reach, Renderers = [skin] }] });
        return baked.Add(new AutoMeshBake { AnimationName = body.Clips[0].Name, FrameCount = Frames });
    }
}
