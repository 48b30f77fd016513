using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Match;
using Mirkvale.Game.Player;

namespace Mirkvale.Game.Hud;

/// <summary>The health bar and name that float over another participant's creature.</summary>
public sealed class HPBar : Component
{
    /// <summary>Long enough for a new participant's team to have arrived.</summary>
    private const float ColourDelay = 0.3f;

    private static readonly Vector2 ParkingPlace = new(-1000);

    private bool _isParked = true;

    public Label? nameText { get; set; }

    public Slider? hpBar { get; set; }

    public NetworkRoomPlayer? netPlayer { get => field.OrNull(); set; }

    public Colour redColor { get; set; } = new(1, 0, 0);

    public Colour blueColor { get; set; } = new(0, 0, 1);

    public void SetHP(float d) => hpBar?.Value = MathF.Max(0, d);

    public void SetName(string s)
    {
        nameText?.Text = s;
        CallAfter(ColourDelay, SetColor);
    }

    public void SetColor() => nameText?.Colour = netPlayer?.playerTeam switch
    {
        null => Colour.White,
        NetworkRoomPlayer.RedTeam => redColor,
        _ => blueColor,
    };

    /// <summary>A tap on the bar selects its creature.</summary>
    public void OnSel() => PlayerController.Instance?.SelMy(netPlayer?.Get<LivingEntity>());

    /// <summary>Eases towards a pixel; a bar that comes into view is there at once.</summary>
    public void MoveTowards(Vector2 pixel)
    {
        var widget = Require<Widget>();
        widget.ScreenPosition =
            Vector2.Lerp(widget.ScreenPosition, pixel, _isParked ? 1 : Scalar.Clamp01(20 * Time.Delta));
        _isParked = false;
    }

    public void Park() => (Require<Widget>().ScreenPosition, _isParked) = (ParkingPlace, true);

    protected override void OnEnabled() => Park();
}
