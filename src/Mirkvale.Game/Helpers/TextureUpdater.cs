using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Helpers;

/// <summary>Gathers a frame's changes to a texture's pixels into one upload.</summary>
public sealed class TextureUpdater : Component
{
    public PaintedTexture? targetTexture { get; set; }

    public bool apply { get; private set; }

    public void RequestTextureUpdate() => apply = true;

    protected override void OnAfterFrame()
    {
        if (apply)
            targetTexture?.MarkChanged();
        apply = false;
    }
}
