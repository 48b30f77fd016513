using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Player;

public sealed partial class MobileCtrLib
{
    private const float LabelSeconds = 1.5f;
    private const float LargeLabelScale = 2;
    private const float LargeLabelFont = 108;

    public Colour redColor { get; set; } = new(1, 0, 0);

    public Colour blueColor { get; set; } = new(0, 0, 1);

    public Label? PlayerName { get; set; }

    /// <summary>Names whoever hit the local player last.</summary>
    public Label? Kuser { get; set; }

    /// <summary>The template of the bar that floats over another creature.</summary>
    public SceneObject? HpBarObj { get; set; }

    public Transform? HPBarNode { get; set; }

    /// <summary>The template of a floating label.</summary>
    public BonusLabel? ExpObj { get; set; }

    /// <summary>Where floating labels start.</summary>
    public Transform? ValNode { get; set; }

    /// <summary>The creature in the target panel.</summary>
    public LivingEntity? UITarget { get => field.OrNull(); set; }

    public Colour TeamColour(int team) => team == NetworkRoomPlayer.RedTeam ? redColor : blueColor;

    public void SetKiller(string name, int team)
    {
        if (Kuser is not null)
            (Kuser.Text, Kuser.Colour) = (name, TeamColour(team));
    }

    public void OnClearSelect() => UITarget = null;

    /// <summary>Throws a floating label at something in the world, or downwards when there is nothing.</summary>
    public void Show(Colour colour, string text, float scale, Transform? target)
    {
        if (ExpObj?.Instantiate(ValNode) is not { } label)
            return;

        (label.Color, label.Time, label.Text) = (colour, LabelSeconds, text);
        if (scale == LargeLabelScale)
            label.Mesh?.FontSize = LargeLabelFont;

        var widget = label.Require<Widget>();
        var start = widget.Offset;
        if (target is not null && Camera.Main?.WorldToScreen(target.Position) is { } pixel)
            widget.ScreenPosition = new Vector2(pixel.X, pixel.Y);
        else
            widget.Offset += new Vector2(Rng.Integer(-100, 100), -Rng.Integer(400, 500));
        (label.Target, widget.Offset) = (label.Transform.LocalPosition, start);
        label.SceneObject.Active = true;
    }
}
