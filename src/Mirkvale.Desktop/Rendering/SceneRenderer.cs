using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Texture2D = Raylib_cs.Texture2D;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// Draws the current peer's scene: wanted portraits, the cameras that have a texture, then the main camera.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    /// <summary>Each may have to generate its model, so a screen full of icons fills in over a few frames.</summary>
    private const int PortraitsPerFrame = 3;

    /// <summary>Studio pictures are small and looked at closely.</summary>
    private const float StudioResolution = 2;

    private const int FinisherFramesKept = 60;

    private readonly Lighting _lighting = new();
    private readonly DrawList _list = new();
    private readonly Device _device;
    private readonly GpuAssets _assets;
    private readonly Collector _collector;
    private readonly ItemPainter _painter;
    private readonly WaterPainter _water;
    private readonly ShadowMap _shadows;
    private readonly Finisher _mainFinisher;
    private readonly ParticleLayer _mainParticles;
    private readonly AssetCache<Texture, Finisher> _textureFinishers;
    private readonly ProbePictures _probes;
    private readonly ProbePictures.PaintFace _paintFace;

    public SceneRenderer(FrameStatistics statistics)
    {
        _device = new Device(statistics);
        _assets = new GpuAssets(_device);
        _collector = new Collector(_list, _assets, _lighting);
        _probes = new ProbePictures(statistics);
        _paintFace = PaintFace;
        _painter = new ItemPainter(_device, _list, Textures, _lighting, _probes);
        _water = new WaterPainter(_device, Textures, _lighting);
        _shadows = new ShadowMap(_device, _collector, _painter, _lighting);
        _mainFinisher = new Finisher(_device, _lighting);
        _mainParticles = new ParticleLayer(_device);
        _textureFinishers = new(_ => new Finisher(_device, _lighting));
    }

    public Device Device => _device;

    public TextureCache Textures => _assets.Textures;

    /// <summary>What the device holds a copy of for the scenes that it has drawn.</summary>
    public int Copies => _assets.Count + _textureFinishers.Count + _probes.Count;

    /// <summary>
    /// Leaves the canvas bound and ready for 2D drawing. <paramref name="beforeCanvasDrawn"/> runs just before the first
    /// pixel of the canvas is drawn, once the scene for it has been sent.
    /// </summary>
    public void Draw(Canvas canvas, Action? beforeCanvasDrawn = null)
    {
        var main = Camera.Main;
        var mainView = main is null ? default : View.Of(main, canvas);
        // First, while the device has nothing else to do.
        if (main is not null)
            _mainParticles.Prepare(main, mainView);

        _water.BeginFrame();
        _probes.BeginFrame(_paintFace);
        for (var i = 0; i < PortraitsPerFrame && Textures.TryTakeWanted(out var portrait); i++)
            DrawPortrait(portrait);

        foreach (var camera in Scene.All<Camera>())
        {
            if (camera is { Enabled: true, Target: { IsDisposed: false } target })
            {
                var targetCanvas = Textures.CanvasOf(target);
                DrawCamera(camera, View.Of(camera, targetCanvas), targetCanvas, _textureFinishers[target]);
            }
        }

        if (main is not null)
            DrawCamera(main, mainView, canvas, _mainFinisher, _mainParticles, beforeCanvasDrawn);
        else
        {
            beforeCanvasDrawn?.Invoke();
            canvas.Bind();
            _device.Clear(Colour.Black);
        }

        _assets.EndFrame();
        _textureFinishers.EndFrame(FinisherFramesKept);
        Device.RestoreFlatState();
    }

    public void Dispose()
    {
        IDisposable[] parts =
        [
            _probes, _textureFinishers, _mainFinisher, _mainParticles, _shadows, _water, _painter, _list, _assets,
            _device,
        ];
        foreach (var part in parts)
            part.Dispose();
    }

    private void DrawCamera(
        Camera camera, in View view, Canvas canvas, Finisher finisher, ParticleLayer? particles = null,
        Action? beforeFinish = null)
    {
        _lighting.Begin(view);
        _shadows.Draw(view);
        _collector.CollectVisible(view);
        _painter.MirrorsAround = !_lighting.IsStudio && QualityLevel.Current.Reflects ? view.Eye : null;
        var isStudioTexture = _lighting.IsStudio && camera.Target is not null;
        var resolution = isStudioTexture ? StudioResolution : QualityLevel.Current.Resolution;
        (Camera, ParticleLayer)? layer = _lighting.IsStudio || particles is null ? null : (camera, particles);
        Paint(view, canvas, finisher, resolution, layer, beforeFinish);
    }

    private void DrawPortrait(PortraitTexture portrait)
    {
        var parts = portrait.Parts;
        var view = PortraitFraming.Fit(parts, portrait.ViewDirection);
        _lighting.Begin(view);
        _collector.CollectParts(parts);
        _painter.MirrorsAround = null;
        using var finisher = new Finisher(_device, _lighting);
        Paint(view, Textures.CanvasOf(portrait), finisher, StudioResolution, layer: null);
        _device.MakeMipmaps(Textures.Get(portrait));
    }

    /// <summary>Straight into the canvas, on a plain ground, without shadows or any finish.</summary>
    private void PaintFace(in View view, Canvas canvas, float detail, float reach)
    {
        _lighting.Begin(view);
        _collector.CollectVisible(view, detail, reach);
        _painter.MirrorsAround = null;
        canvas.Bind();
        _device.Clear(_lighting.Atmosphere.FogColour);
        _painter.Paint(DrawStage.Plants);
        _painter.Paint(DrawStage.Ground);
        _painter.Paint(DrawStage.Solid);
        _painter.Paint(DrawStage.BeyondSurface);
        _water.PaintSurface(view);
        _painter.Paint(DrawStage.BeforeSurface);
    }

    /// <param name="layer">Where the large particles before the surface go, if not straight into the scene.</param>
    private void Paint(
        in View view, Canvas canvas, Finisher finisher, float resolution, (Camera, ParticleLayer)? layer,
        Action? beforeFinish = null)
    {
        var scene = finisher.Begin(canvas, resolution);
        scene.Canvas.Bind();
        _device.Clear(view.Backdrop ?? Colour.Black);

        // Each part is handed on as soon as it is sent, so that its pixels are shaded while the next is being sent.
        _painter.Paint(DrawStage.Plants);
        _device.Flush(scene.Canvas);
        _painter.Paint(DrawStage.Ground);
        _device.Flush(scene.Canvas);
        _painter.Paint(DrawStage.Solid);
        _device.Flush(scene.Canvas);
        if (!_lighting.IsStudio)
            _water.PaintDistance();
        _painter.Paint(DrawStage.BeyondSurface);
        if (!_lighting.IsStudio)
            _water.PaintSurface(view);
        _device.Flush(scene.Canvas);
        Texture2D? particles = null;
        if (layer is var (camera, particleLayer))
        {
            _painter.Paint(DrawStage.BeforeSurface, DrawnItems.AllButLargeParticles);
            particles = particleLayer.Paint(camera, view, scene, _painter, DrawStage.BeforeSurface);
        }
        else
            _painter.Paint(DrawStage.BeforeSurface);

        beforeFinish?.Invoke();
        finisher.Finish(scene, view, canvas, particles);
    }

}
