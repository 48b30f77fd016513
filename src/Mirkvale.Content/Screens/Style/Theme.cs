namespace Mirkvale.Content.Screens.Style;

/// <summary>The colours, text sizes and layers that every screen shares.</summary>
public static class Theme
{
    public const float SmallText = 15;
    public const float BodyText = 19;
    public const float HeadingText = 26;
    public const float TitleText = 40;

    public const int WorldLayer = -10;
    public const int HudLayer = 0;
    public const int MenuLayer = 10;
    public const int DialogLayer = 20;
    public const int MessageLayer = 100;

    /// <summary>Text.</summary>
    public static Colour Foam { get; } = Colour.Hex("#eefaff");

    /// <summary>Text of second rank.</summary>
    public static Colour Mist { get; } = Colour.Hex("#94bdd1");

    /// <summary>The darkest water: shadows, wells, and text on a bright button.</summary>
    public static Colour Abyss { get; } = Colour.Hex("#031422");

    /// <summary>An ordinary button.</summary>
    public static Colour Steel { get; } = Colour.Hex("#2873a0");

    /// <summary>The main action of a screen, and whatever is chosen.</summary>
    public static Colour Accent { get; } = Colour.Hex("#45fae4");

    public static Colour Gold { get; } = Colour.Hex("#ffcf5c");

    public static Colour Good { get; } = Colour.Hex("#5df2a0");

    public static Colour Danger { get; } = Colour.Hex("#f2566a");

    public static Colour RedTeam { get; } = Colour.Hex("#ff6562");

    public static Colour BlueTeam { get; } = Colour.Hex("#52adff");

    /// <summary>The lower tint that gives a flat shape some body.</summary>
    public static Colour Depth { get; } = new(0.8f, 0.8f, 0.86f);

    public static Colour Faded(this Colour colour, float alpha) => colour with { A = colour.A * alpha };

    /// <summary>The text colour that reads on a background.</summary>
    public static Colour TextOn(Colour background) =>
        (0.3f * background.R + 0.6f * background.G + 0.1f * background.B) * background.A > 0.66f ? Abyss : Foam;
}
