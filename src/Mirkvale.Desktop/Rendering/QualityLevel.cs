using Mirkvale.Engine.Rendering;

namespace Mirkvale.Desktop.Rendering;

/// <summary>
/// What one of the <see cref="Display.Quality"/> settings buys. A size or count of 0 switches a thing off.
/// </summary>
/// <param name="Resolution">The share of the picture's width and height at which the scene is drawn.</param>
/// <param name="Detail">Multiplies the distances at which detail is dropped.</param>
/// <param name="ShaftsAcross">The side of the square of sunbeams around the camera.</param>
/// <param name="Reflects">Whether glossy things mirror the reflection probes around them.</param>
internal sealed record QualityLevel(
    float Resolution, float Detail, int RippleSize, int ShadowSize, int ShaftsAcross, bool SmoothsEdges,
    bool Reflects = false)
{
    private static readonly QualityLevel[] Levels =
    [
        new(Resolution: 0.6f, Detail: 0.5f, RippleSize: 128, ShadowSize: 0, ShaftsAcross: 0, SmoothsEdges: false),
        new(Resolution: 0.75f, Detail: 0.65f, RippleSize: 128, ShadowSize: 0, ShaftsAcross: 12, SmoothsEdges: true),
        new(Resolution: 0.9f, Detail: 0.8f, RippleSize: 256, ShadowSize: 256, ShaftsAcross: 14, SmoothsEdges: true),
        new(
            Resolution: 1, Detail: 1, RippleSize: 256, ShadowSize: 384, ShaftsAcross: 16, SmoothsEdges: true,
            Reflects: true),
    ];

    public static QualityLevel Current => Levels[Math.Clamp(Display.Current.Quality, 0, Levels.Length - 1)];
}
