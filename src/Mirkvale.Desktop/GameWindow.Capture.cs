using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop;

public sealed partial class GameWindow
{
    private const float CaptureSeconds = 1f / 60;

    private RenderTarget? _captureTarget;

    /// <summary>
    /// Runs a short frame as if the window had that size, and more while portraits are still to be taken, and returns
    /// what it would show.
    /// </summary>
    public Picture Capture(Peer peer, int width = 1280, int height = 720)
    {
        using var scope = peer.Enter();
        using var target = _captureTarget = new RenderTarget(width, height);
        Display.Current.Size = new Vector2(width, height);
        Raylib.BeginTextureMode(target.Native);
        try
        {
            do
            {
                Step(peer, CaptureSeconds);
                Rlgl.DrawRenderBatchActive();
                Statistics.Close();
            }
            while (_renderer.Textures.AwaitsPortraits);
        }
        finally
        {
            Raylib.EndTextureMode();
            _captureTarget = null;
        }

        return Picture.Read(target.Colour).AsScreen();
    }

    /// <summary>
    /// Runs a short frame and returns a texture's pixels: a portrait, a camera's target or a painting.
    /// </summary>
    public Picture Capture(Peer peer, Texture texture)
    {
        _renderer.Textures.Get(texture);
        var size = peer.State<Display>().Size;
        Capture(peer, (int)size.X, (int)size.Y);
        return Picture.Read(_renderer.Textures.Get(texture));
    }
}
