using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.FrontEnd;

/// <summary>A creature's icon, which is made only when it is first read.</summary>
public sealed class FishIcon(string fishname, Func<Sprite> load)
{
    public string fishname { get; } = fishname;

    public Sprite icon => field ??= load();
}

/// <param name="neednum">How many adverts earn the creature.</param>
public readonly record struct FishVideoConfig(string fishname, Sprite? fishicon, int neednum);

/// <summary>An item of the creature picker. The image on its object is green while it is the chosen one.</summary>
public sealed class FishIconFlag : Component
{
    public Label? Caption { get; init; }

    /// <summary>Active while it is the chosen one.</summary>
    public SceneObject? Glow { get; init; }

    public bool IsChosen
    {
        get;
        set
        {
            field = value;
            Require<Image>().Colour = value ? new Colour(0, 1, 0) : Colour.White;
            Glow?.Active = value;
        }
    }
}

/// <summary>A card that picks one creature outright.</summary>
public sealed class SurvivalFishCard : Component
{
    public LivingEntity? FishToSpawn { get; set; }

    public void OnSelect() => MobileDataLib.Instance?.targetitem = FishToSpawn;
}
