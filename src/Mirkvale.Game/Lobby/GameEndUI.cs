/*
 * Plays from the first frame on, in one routine: about 100 frames raise the alpha of Bg, then
 * about 75 scale the text to 1.5. The steps count frames, not seconds, so a lower frame rate slows
 * it down.
 */
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Lobby;

/// <summary>The banner at the end of a match: it fades in, and then its text grows.</summary>
public sealed class GameEndUI : Component
{
    private const float OpacityPerFrame = 0.01f;
    private const float GrowthPerFrame = 0.02f;
    private const float FullScale = 1.5f;

    /// <summary>
    /// Starts at zero, whatever the label's own scale, so the first step sets 0.02.
    /// </summary>
    private Vector3 sz;

    public required Label EndText { get; init; }

    public required CanvasGroup Bg { get; init; }

    protected override void OnFirstFrame() => StartRoutine(RunJob());

    private IEnumerator<Wait> RunJob()
    {
        for (Bg.Alpha = 0; Bg.Alpha < 1; Bg.Alpha += OpacityPerFrame)
            yield return Wait.EndOfFrame;
        Bg.Alpha = 1;

        while (EndText.Transform.LocalScale.X < FullScale)
        {
            yield return Wait.EndOfFrame;
            EndText.Transform.LocalScale = sz = new Vector3(sz.X + GrowthPerFrame);
        }

        EndText.Transform.LocalScale = sz = new Vector3(FullScale);
    }
}
