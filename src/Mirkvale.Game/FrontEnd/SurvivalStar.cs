using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Storage;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.FrontEnd;

/// <summary>Shows, in the image on its object, how well one goal of the survival mode has been met.</summary>
public sealed class SurvivalStar : Component
{
    public enum StarType
    {
        River_0,
        River_1,
        River_2,
        Swamp_0,
        Swamp_1,
        Swamp_2,
        Ocean_0,
        Ocean_1,
        Ocean_2,
        GRMap_0,
        GRMap_1,
        GRMap_2,
    }

    public StarType Type { get; set; }

    public Sprite? Bronze { get; init; }

    public Sprite? Silver { get; init; }

    public Sprite? Gold { get; init; }

    /// <summary>0 for none, 1 for bronze, 2 for silver, 3 for gold.</summary>
    public static int GetStarValue(StarType type) => Preferences.Current.GetInt(KeyOf(type));

    public static void SetStarValue(StarType type, int value)
    {
        Preferences.Current.Set(KeyOf(type), value);
        Preferences.Current.Save();
    }

    protected override void OnEnabled()
    {
        var image = Require<Image>();
        (image.Sprite, image.Colour) = GetStarValue(Type) switch
        {
            0 => (Bronze, new Colour(0.1f, 0.1f, 0.1f)),
            1 => (Bronze, Colour.White),
            2 => (Silver, Colour.White),
            3 => (Gold, Colour.White),
            _ => (image.Sprite, image.Colour),
        };
    }

    private static string KeyOf(StarType type) => $"BStars_{type}";
}
