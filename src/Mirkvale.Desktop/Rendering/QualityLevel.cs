using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>What one of the <see cref="Display.Quality"/> settings buys. A size or count of 0 switches a thing off.</summary>
/// <param name="Resolution">The share of the picture's width and height at which the scene is drawn.</param>
/// <param name="Detail">Multiplies the distances at which detail is dropped.</param>
internal sealed record QualityLevel(
    float Resolution, float Detail, int RippleSize, int ShadowSize, int ShaftSteps, bool SmoothsEdges, bool PlantsCastShadows)
{
    private static readonly QualityLevel[] Levels =
    [
        new(0.67f, 0.5f, RippleSize: 128, ShadowSize: 0, ShaftSteps: 0, SmoothsEdges: false, PlantsCastShadows: false),
        new(0.85f, 0.75f, RippleSize: 256, ShadowSize: 0, ShaftSteps: 6, SmoothsEdges: true, PlantsCastShadows: false),
        new(1, 1, RippleSize: 256, ShadowSize: 512, ShaftSteps: 12, SmoothsEdges: true, PlantsCastShadows: false),
        new(1, 1.5f, RippleSize: 512, ShadowSize: 1024, ShaftSteps: 24, SmoothsEdges: true, PlantsCastShadows: true),
    ];

    public static QualityLevel Current => Levels[Math.Clamp(Display.Current.Quality, 0, Levels.Length - 1)];
}
