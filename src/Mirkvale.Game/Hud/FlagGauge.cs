using Mirkvale.Engine.Ui;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Hud;

/// <summary>Fills an image as far as a flag is raised, in the colour that the flag flies.</summary>
public sealed class FlagGauge : Component
{
    public required TeamFlag Flag { get; init; }

    public required Image Gauge { get; init; }

    protected override void OnAfterFrame() => (Gauge.Fill, Gauge.Colour) = (Flag.Raised, Flag.FlownColour);
}
