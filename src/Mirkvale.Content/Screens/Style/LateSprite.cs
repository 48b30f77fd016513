using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Content.Screens.Style;

/// <summary>
/// Makes the picture of the image on its object on another thread, once that image first shows, and fades it in.
/// </summary>
public sealed class LateSprite : Component
{
    private const float FadeSeconds = 0.3f;

    private Task<Sprite>? _loading;

    /// <summary>Must need no peer.</summary>
    public required Func<Sprite> Load { get; init; }

    protected override void OnCreated()
    {
        Require<Image>().Colour = Colour.White.Faded(0);
        _loading = Task.Run(Load);
    }

    protected override void OnFrame()
    {
        if (_loading is not { IsCompleted: true })
            return;

        var image = Require<Image>();
        image.Colour = Colour.White.Faded(Scalar.MoveTowards(image.Colour.A, 1, Time.RealDelta / FadeSeconds));
        Enabled = _loading.IsCompletedSuccessfully && image.Colour.A < 1;
        image.Sprite = _loading.Result;
    }
}
