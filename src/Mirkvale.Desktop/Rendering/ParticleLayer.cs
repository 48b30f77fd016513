using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// Draws the main view's large particles before the water surface into a picture of half the scene's width and height,
/// which the finish lays over the scene. A fight close by lays them over the picture several times, which at full size
/// costs the device more than anything else that it draws, and they are too large to lose anything at half of it.
/// </summary>
/// <remarks>
/// In premultiplied alpha, drawing particles one over another into a clear picture and laying that over the scene gives
/// what drawing them over the scene one by one gives, so their order among themselves is kept; but they lie over all
/// the other see-through things, even those nearer the eye. They are hidden by the solid things of
/// the scene's last picture, moved to where the eye sees them now: that depth is taken at the start of a frame, because
/// taking the depth of the picture in hand would keep the device waiting for it in the middle of the frame, and idle
/// while the particles are sent.
/// </remarks>
internal sealed class ParticleLayer(Device device) : IDisposable
{
    private const int Shrink = 2;

    private RenderTarget? _layer;

    /// <summary>The scene that was last drawn, with the depth that the layer can take.</summary>
    private (Camera Camera, View View, RenderTarget Scene)? _last;

    private bool _hasDepth;

    /// <summary>
    /// At the start of a frame: takes the depth of the camera's picture in the frame before, if it drew one.
    /// </summary>
    public void Prepare(Camera camera, in View view)
    {
        var last = _last;
        (_last, _hasDepth) = (null, false);
        if (last is not var (lastCamera, lastView, scene) || lastCamera != camera)
            return;

        var layer = RenderTarget.Fit(ref _layer, Shrunk(scene.Colour.Width), Shrunk(scene.Colour.Height), hasDepth: true);
        layer.Canvas.Bind();
        device.Clear(Colour.Clear);
        Device.SetState(testsDepth: true, writesDepth: true, blends: false);
        var program = device.Shaders.Pass("SceneDepth");
        program.Use();
        program.Set("sceneDepth", TextureSlot.Depth, scene.Depth);
        program.Set("near", view.Near);
        program.Set("lastNear", lastView.Near);
        program.Set("eye", view.Eye);
        program.Set("screenToRay", view.ScreenToRay);
        program.Set("viewProjection", view.ViewProjection);
        program.Set("lastEye", lastView.Eye);
        program.Set("lastScreenToRay", lastView.ScreenToRay);
        program.Set("lastViewProjection", lastView.ViewProjection);
        device.CoverPicture();
        _hasDepth = true;
    }

    /// <summary>
    /// Draws the large particles of a stage, into the layer where it has the depth of <paramref name="scene"/>, else into
    /// the scene, which is left bound.
    /// </summary>
    /// <returns>The layer, to lay over the scene; null when they were drawn into the scene.</returns>
    public Texture2D? Paint(Camera camera, in View view, RenderTarget scene, ItemPainter painter, DrawStage stage)
    {
        _last = (camera, view, scene);
        if (!_hasDepth || _layer is not { } layer
            || (layer.Colour.Width, layer.Colour.Height) != (Shrunk(scene.Colour.Width), Shrunk(scene.Colour.Height)))
        {
            painter.Paint(stage, DrawnItems.LargeParticles);
            return null;
        }

        layer.Canvas.Bind();
        painter.Paint(stage, DrawnItems.LargeParticles);
        scene.Canvas.Bind();
        return layer.Colour;
    }

    public void Dispose() => _layer?.Dispose();

    private static int Shrunk(int pixels) => (pixels + Shrink - 1) / Shrink;
}
