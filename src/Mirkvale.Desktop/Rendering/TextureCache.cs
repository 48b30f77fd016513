using System.Diagnostics.CodeAnalysis;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop.Rendering;

/// <summary>The device's copy of any <see cref="Texture"/>: top row first, with straight alpha.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly AssetCache<PaintedTexture, GpuTexture> _painted;
    private readonly AssetCache<Texture, RenderTarget> _drawn;
    private readonly Queue<(PortraitTexture Portrait, Task Painting)> _portraitsWanted = [];
    private Task _lastPainting = Task.CompletedTask;

    public TextureCache(Device device)
    {
        _painted = new(texture => new GpuTexture(texture, device));
        _drawn = new(MakeBlank);
    }

    public bool AwaitsPortraits => _portraitsWanted.Count > 0;

    public int Count => _painted.Count + _drawn.Count;

    /// <summary>Safe in the middle of any drawing. A portrait is clear until the start of a later frame.</summary>
    public Texture2D Get(Texture texture) =>
        texture is PaintedTexture painted ? _painted[painted].Native : _drawn[texture].Colour;

    /// <summary>Where a render texture or a portrait is drawn.</summary>
    public Canvas CanvasOf(Texture texture) => _drawn[texture].Canvas with { IsTopDown = true };

    /// <summary>The portrait that was asked for first, once its textures have been painted.</summary>
    public bool TryTakeWanted([NotNullWhen(true)] out PortraitTexture? portrait)
    {
        var isReady = _portraitsWanted.TryPeek(out var next) && next.Painting.IsCompleted;
        portrait = isReady ? _portraitsWanted.Dequeue().Portrait : null;
        return isReady;
    }

    public void EndFrame(int framesKept)
    {
        _painted.EndFrame(framesKept, static (texture, copy) => texture.Revision != copy.Revision);
        _drawn.EndFrame(framesKept, static (texture, _) => texture is RenderTexture { IsDisposed: true });
    }

    public void Dispose()
    {
        _painted.Dispose();
        _drawn.Dispose();
    }

    /// <summary>A skin takes several frames to paint, and a list may ask for dozens at once.</summary>
    private Task PaintAhead(PortraitTexture portrait)
    {
        var skins = portrait.Parts.Select(part => part.Material.MainTexture).OfType<PaintedTexture>().ToList();
        return _lastPainting = _lastPainting.ContinueWith(_ => skins.ConvertAll(skin => skin.Pixels));
    }

    private RenderTarget MakeBlank(Texture texture)
    {
        if (texture is PortraitTexture portrait)
            _portraitsWanted.Enqueue((portrait, PaintAhead(portrait)));

        using var call = DriverClock.Measure();
        var inUse = Rlgl.GetActiveFramebuffer();
        var target = new RenderTarget(texture.Width, texture.Height);
        Raylib.UpdateTexture(target.Colour, new byte[texture.Width * texture.Height * 4]);
        Rlgl.EnableFramebuffer(inUse);
        return target;
    }
}
