/*
 * Averages the frame rates of single frames over an interval, then writes the result to the label
 * with the round-trip time and starts over.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Net;

namespace Mirkvale.Game.Hud;

/// <summary>The label of the frame rate and the round-trip time.</summary>
public sealed class FText : Component
{
    private float accum;
    private int frames;
    private float timeleft;

    public Label? fpsText { get; set; }

    public float updateInterval { get; set; } = 0.5f;

    protected override void OnFrame()
    {
        if (Time.Delta <= 0)
            return;

        // Multiplying by the time scale cancels its effect on Delta: at half speed, a frame of
        // 0.02 real seconds has a Delta of 0.01, and 0.5 / 0.01 gives 50.
        accum += Time.Scale / Time.Delta;
        frames++;
        // Starts at zero, so the first counted frame already writes the label.
        if ((timeleft -= Time.Delta) > 0)
            return;

        var cap = Display.Current.FrameRateCap;
        var fps = Math.Min((int)(accum / frames), cap > 0 ? cap : int.MaxValue);
        var roundTrip = NetClient.Current.IsConnected ? $"{NetTime.RoundTrip * 1000:F2} ms" : "--";
        fpsText?.Text = $"FPS: {fps} RTT: {roundTrip}";
        (accum, frames, timeleft) = (0, 0, updateInterval);
    }
}
