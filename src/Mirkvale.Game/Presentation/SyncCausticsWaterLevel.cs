using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>Makes caustics end at its object's height.</summary>
public sealed class SyncCausticsWaterLevel : Component
{
    /// <summary>The object whose shared material is told; without one, every material is.</summary>
    public SceneObject? Reference { get; set; }

    public float yOffset { get; set; }

    protected override void OnFrame()
    {
        PropertyBlock? values = Reference.OrNull()?.Get<Renderer>() is { } renderer
            ? renderer.SharedMaterial
            : ShaderGlobals.Current;
        values?.Set(Shaders.CausticsLevel, Transform.Position.Y + yOffset);
    }
}
