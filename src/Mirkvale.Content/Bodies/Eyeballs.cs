using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Content.Bodies;

/// <summary>
/// A body's eyes as meshes of their own, which lie over the ones painted in its skin and look about. Each is one small
/// draw more, and only near: farther away the painted ones are enough.
/// </summary>
/// <param name="Left">On the body's bones and with its blend shapes, in the body's space.</param>
/// <param name="Picture">Iris and pupil, with room around them for the shift of a glance.</param>
public sealed record Eyeballs(Mesh Left, Mesh Right, Texture Picture)
{
    /// <summary>Across the picture; enough for the eye to fill a close view.</summary>
    public const int Pixels = 128;

    /// <summary>Wet.</summary>
    private const float Gloss = 0.9f;

    /// <summary>Adds both to a body's skin, and to the skin's parent an <see cref="EyeLib"/> that moves them.</summary>
    /// <param name="reach">For an unscaled body at the finest detail: where its far mesh takes over.</param>
    public EyeLib AttachTo(SkinnedMeshRenderer skin, float reach)
    {
        var material = new Material(Picture.Name, Shaders.Creature) { MainTexture = Picture };
        material.Set(Shaders.Gloss, Gloss);
        var owner = skin.Transform.Parent?.SceneObject ?? skin.SceneObject;
        return owner.Add(new EyeLib { leftEyeRenderer = Eye("LeftEye", Left), rightEyeRenderer = Eye("RightEye", Right) });

        // Under the skin, so that every search for the skin finds it before them.
        SkinnedMeshRenderer Eye(string name, Mesh mesh) => skin.SceneObject.AddChild(name).Add(new SkinnedMeshRenderer
        {
            Mesh = mesh,
            Bones = skin.Bones,
            ShapeSource = skin,
            SharedMaterial = material,
            CastsShadows = false,
            DetailReach = reach,
        });
    }
}
