/*
 * Changes the preview by two chained fades that run on the frame dispatcher. The running fade is
 * kept in state shared by the tiles, so the tile selected last takes over from the colour then
 * shown. The detail objects switch at once, without waiting for the fade.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Game.FrontEnd;

/// <summary>A map's tile. Selecting it fades a preview that all tiles share through black to its own picture.</summary>
public sealed class NewMapSelect : Component
{
    private const float FadeSeconds = 0.25f;

    private static readonly Colour Dimmed = new(0.33f, 0.33f, 0.33f);

    /// <summary>The shared preview.</summary>
    public required Image SpriteRenderer { get; init; }

    public Sprite? Sprite { get; set; }

    public SceneObject? details { get; init; }

    public SceneObject? details2 { get; init; }

    public void Select()
    {
        FadeTo(Colour.Black, then: () =>
        {
            // Swapped only at full black, so that the change of picture is not seen.
            SpriteRenderer.Sprite = Sprite;
            FadeTo(Dimmed, then: null);
        });
        details?.Active = true;
        details2?.Active = false;
    }

    /// <summary>What a click on the tile does.</summary>
    public void OnClick() => Select();

    public void Unselect()
    {
        details?.Active = false;
        details2?.Active = false;
    }

    private void FadeTo(Colour colour, Action? then)
    {
        var fade = Peer.Current.State<SharedFade>();
        // Two fades at once would both write the preview's colour, and the older could still bring
        // in its own tile's picture.
        fade.Running?.Stop();
        fade.Running = FrameDispatcher.Instance?.StartRoutine(Ease._Colors(
            SpriteRenderer.Colour, colour, FadeSeconds, EaseType.InOut, now => SpriteRenderer.Colour = now, then));
    }

    private sealed class SharedFade
    {
        public Routine? Running { get; set; }
    }
}
