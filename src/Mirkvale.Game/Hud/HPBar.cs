using Mirkvale.Engine.Ui;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Hud;

/// <summary>The health bar and name that float over another participant's creature.</summary>
public sealed class HPBar : Component
{
    /// <summary>Long enough for a new participant's team to have arrived.</summary>
    private const float ColourDelay = 0.3f;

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
}
