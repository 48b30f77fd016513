using System.Diagnostics;
using Mirkvale.Desktop.Audio;
using Mirkvale.Desktop.Input;
using Mirkvale.Desktop.Rendering;
using Mirkvale.Desktop.Rendering.Gpu;
using Mirkvale.Desktop.Ui;
using Mirkvale.Engine.Rendering;
using Raylib_cs;

namespace Mirkvale.Desktop;

/// <summary>The game's window. A process has one at a time, and uses it only on the thread that opened it.</summary>
public sealed partial class GameWindow : IDisposable
{
    private const string Title = "Mirkvale";
    private const int NoDisplayExitCode = 1;

    private readonly DisplaySettings _settings = new();
    private readonly SceneRenderer _renderer;
    private readonly WindowLayer[] _layers;
    private readonly Action _draw;
    private readonly Action _showWaitingPicture;

    /// <summary>Whether the window holds a picture that it does not show yet.</summary>
    private bool _isPictureWaiting;

    private bool _hasDrawnWindow;

    private GameWindow(bool hidden)
    {
        _renderer = new SceneRenderer(Statistics);
        _layers = CreateLayers(hidden);
        _draw = Draw;
        _showWaitingPicture = ShowWaitingPicture;
    }

    /// <summary>False where there is plainly nothing to open a window on.</summary>
    public static bool HasDisplay =>
        !OperatingSystem.IsLinux() || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public FrameStatistics Statistics { get; } = new();

    /// <summary>The meshes, instance sets, textures and pictures of cameras that the device holds now.</summary>
    public int GpuCopies => _renderer.Copies;

    /// <summary>Opens the window or, where that cannot be done, says why and ends the process.</summary>
    public static GameWindow Open(int width = 1280, int height = 720, bool hidden = false)
    {
        NativeHeap.KeepFreedBlocks();
        NativeLog.Install();
        NativeLog.Listener = ExitOnDisplayError;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (hidden ? ConfigFlags.HiddenWindow : 0));
        Raylib.InitWindow(width, height, Title);
        NativeLog.Listener = null;
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(320, 180);
        return new GameWindow(hidden);
    }

    /// <summary>
    /// Runs a peer on the wall clock until it quits or the window is closed, and returns its exit code.
    /// </summary>
    public int Run(Peer peer)
    {
        var last = Stopwatch.GetTimestamp();
        while (peer.ExitCode is null && !Raylib.WindowShouldClose())
        {
            var now = Stopwatch.GetTimestamp();
            RunFrame(peer, (float)Stopwatch.GetElapsedTime(last, now).TotalSeconds, peer.State<Display>().FrameRateCap);
            last = now;
        }

        return peer.ExitCode ?? 0;
    }

    /// <summary>
    /// Runs and draws one frame. Frames that the peer runs by itself are not drawn. The window shows the picture when
    /// the next frame has sent its scene: showing it makes the device finish all that it was given, and by then the
    /// last passes of this one have been shaded while the next was sent.
    /// </summary>
    public void RunFrame(Peer peer, float seconds) => RunFrame(peer, seconds, frameRateCap: 0);

    public void Dispose()
    {
        foreach (var layer in _layers)
            layer.Dispose();
        _renderer.Dispose();
        Raylib.CloseWindow();
    }

    /// <summary>With a cap above 0, a frame lasts at least its share of a second.</summary>
    private void RunFrame(Peer peer, float seconds, int frameRateCap)
    {
        var begun = Stopwatch.GetTimestamp();
        using var scope = peer.Enter();
        _settings.Apply(Display.Current);
        Raylib.BeginDrawing();
        _hasDrawnWindow = false;
        Step(peer, seconds);

        if (!_hasDrawnWindow)
            ShowWaitingPicture();

        // Hands the frame's last passes to the rasteriser now, rather than when the next frame starts to draw.
        using (DriverClock.Measure())
            Rlgl.DrawRenderBatchActive();
        _renderer.Device.Flush(WindowCanvas);
        _isPictureWaiting |= _hasDrawnWindow;
        Statistics.Close();

        if (frameRateCap > 0 && 1.0 / frameRateCap - Stopwatch.GetElapsedTime(begun).TotalSeconds is > 0 and var rest)
            Raylib.WaitTime(rest);

        Raylib.PollInputEvents();
    }

    // The library would go on without a window and crash, and an exception cannot cross its frames.
    private static void ExitOnDisplayError(string warning)
    {
        const string marker = "Description: ";
        if (!warning.StartsWith("GLFW: Error", StringComparison.Ordinal) || Raylib.IsWindowReady())
            return;

        var reason = warning.Split(marker)[^1];
        Console.Error.WriteLine($"{Title} needs a display with OpenGL 3.3 and cannot open its window ({reason}).");
        Environment.Exit(NoDisplayExitCode);
    }

    /// <summary>In the order in which they run. One that draws textures takes <c>_renderer.Textures</c>.</summary>
    private WindowLayer[] CreateLayers(bool hidden) =>
    [
        new SoundLayer(isMuted: hidden),
        new GamepadLayer(),
        new KeyboardLayer(),
        new MouseLayer(),
        new UiLayer(_renderer.Device, _renderer.Textures),
    ];

    private void Step(Peer peer, float seconds)
    {
        Statistics.Reset();
        foreach (var layer in _layers)
            layer.BeforeFrame();

        var hook = peer.State<DrawHook>();
        hook.Draw = _draw;
        peer.RunFrame(seconds);
        hook.Draw = null;

        foreach (var layer in _layers)
            layer.AfterFrame();
    }

    private void Draw()
    {
        if (_captureTarget is { } target)
            _renderer.Draw(target.Canvas);
        else
        {
            _renderer.Draw(WindowCanvas, _showWaitingPicture);
            _hasDrawnWindow = true;
        }

        foreach (var layer in _layers)
            layer.DrawOverlay();
    }

    private static Canvas WindowCanvas => new(0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    private void ShowWaitingPicture()
    {
        if (!_isPictureWaiting)
            return;

        using var call = DriverClock.Measure();
        Raylib.SwapScreenBuffer();
        _isPictureWaiting = false;
    }

    private sealed class DrawHook
    {
        public DrawHook() => Peer.Current.On(FramePhase.Draw, () => Draw?.Invoke());

        public Action? Draw { get; set; }
    }
}
