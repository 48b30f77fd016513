/*
 * Renders a second camera into a texture the size of the screen and shows it as the main texture
 * of this object's material. OnFirstFrame makes the texture and wires it up; OnFrame then keeps
 * the second camera in step with the main one, and OnDestroyed frees the texture.
 */
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Game.Presentation;

/// <summary>Shows, on its object's renderer, what a second camera sees from the main camera's place.</summary>
public sealed class UnderwaterEffect : Component
{
    [NotCopied]
    private RenderTexture? renderTexture;

    [NotCopied]
    private Material? underwaterMat;

    public Camera? mainCamera { get; set; }

    public Camera? underwaterCamera { get; set; }

    protected override void OnFirstFrame()
    {
        var screen = Display.Current.Size;
        renderTexture = new RenderTexture(nameof(UnderwaterEffect), (int)screen.X, (int)screen.Y);
        if (underwaterCamera.Exists())
            (underwaterCamera.Target, underwaterCamera.Enabled) = (renderTexture, true);
        underwaterMat = Get<Renderer>()?.OwnMaterial;
        underwaterMat?.MainTexture = renderTexture;
    }

    protected override void OnFrame()
    {
        if (mainCamera.Exists() && underwaterCamera.Exists())
        {
            underwaterCamera.FieldOfView = mainCamera.FieldOfView;
            underwaterCamera.Transform.SetPose(mainCamera.Transform.Position, mainCamera.Transform.Rotation);
        }

        // Sent each frame, so the shader's water line follows this object when it moves up or
        // down.
        underwaterMat?.Set(Shaders.WaterLine, Transform.Position.Y);
    }

    protected override void OnDestroyed() => renderTexture?.Dispose();
}
