namespace Mirkvale.Engine.Rendering;

/// <summary>What the game wants of its window, and the size that the window has. A headless peer keeps the defaults.</summary>
public sealed class Display
{
    public static Display Current => Peer.Current.State<Display>();

    /// <summary>Pixels; written by the window.</summary>
    public Vector2 Size { get; set; } = new(1280, 720);

    /// <summary>Pixels of the monitor; written by the window.</summary>
    public Vector2 MonitorSize { get; set; } = new(1920, 1080);

    /// <summary>A size for the window to take; it clears this when it has.</summary>
    public Vector2? RequestedSize { get; set; }

    public bool FullScreen { get; set; }

    public bool VerticalSync { get; set; }

    /// <summary>Frames a second; 0 for no cap.</summary>
    public int FrameRateCap { get; set; } = 60;

    /// <summary>0 (cheapest) to 3 (finest).</summary>
    public int Quality { get; set; } = 3;

    /// <summary>Multiplies the distances at which detail is dropped.</summary>
    public float DetailDistance { get; set; } = 1;

    /// <summary>Multiplies how far one sees through the water.</summary>
    public float FogDistance { get; set; } = 1;
}
