using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop;

/// <summary>Makes the window follow a <see cref="Display"/>, and tells the display the window's size.</summary>
internal sealed class DisplaySettings
{
    private Display? _measured;
    private bool _fullScreen;
    private bool _verticalSync;

    public void Apply(Display display)
    {
        if (display.FullScreen != _fullScreen)
        {
            _fullScreen = display.FullScreen;
            Raylib.ToggleBorderlessWindowed();
        }

        if (display.VerticalSync != _verticalSync)
        {
            _verticalSync = display.VerticalSync;
            if (_verticalSync)
                Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else
                Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }

        if (display.RequestedSize is { } size && !_fullScreen)
            Raylib.SetWindowSize((int)size.X, (int)size.Y);
        display.RequestedSize = null;

        display.Size = Vector2.Max(new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.One);
        if (_measured != display || Raylib.IsWindowResized())
            MeasureMonitor(display);
    }

    // Asking is a round trip to the display server, so it is not done every frame.
    private void MeasureMonitor(Display display)
    {
        var monitor = Raylib.GetCurrentMonitor();
        display.MonitorSize = new Vector2(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        _measured = display;
    }
}
