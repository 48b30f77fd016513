namespace Mirkvale.Desktop;

/// <summary>
/// Something that the window does for a peer besides drawing its scene: input, the 2D overlay, sound. Each step runs
/// with that peer current. <see cref="GameWindow"/> lists its layers in <c>CreateLayers</c>.
/// </summary>
internal abstract class WindowLayer : IDisposable
{
    /// <summary>
    /// Before the peer's frame, once the window's events are in and the display's size is up to date.
    /// </summary>
    public virtual void BeforeFrame()
    {
    }

    /// <summary>Over the finished scene, with 2D drawing set up in pixels from the top left.</summary>
    public virtual void DrawOverlay()
    {
    }

    public virtual void AfterFrame()
    {
    }

    /// <summary>While the window is still open.</summary>
    public virtual void Dispose()
    {
    }
}
