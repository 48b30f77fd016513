using Mirkvale.Game.Fish;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    public enum SurvivalSpawnType
    {
        NONE,
        Egg,
        LiveBirth,
    }

    /// <summary>Variants that a spawner may make instead of this creature.</summary>
    public List<LivingEntity> Skins { get; set; } = [];

    /// <summary>The template of the prey that it likes best.</summary>
    public ActiveThing? PreferedFood { get; set; }

    public Type? PrefFoodType { get; set; }

    /// <summary>The template of its young, where the common one will not do.</summary>
    public ActiveThing? SpecialBaby { get; set; }

    public SurvivalSpawnType SpawnType { get; set; }

    public SrvSettings SurvivalSettings { get; set; }

    public MouthType Mouth { get; set; }

    /// <summary>The price on the home screen.</summary>
    public int Cost { get; set; }

    /// <summary>Times the map's amount, how many may live at once; 1 makes the species unique.</summary>
    public int rarity { get; set; } = 50;

    public int AdditiveMaxEggs { get; set; }

    /// <summary>Whether it can be a hero at all; <see cref="IsPlayable"/> says whether it can here and now.</summary>
    public bool _isPlayable { get; set; }

    public virtual bool IsBoss => false;

    public virtual bool Reteleport => false;

    public virtual int MaxEggs => Math.Clamp(AdditiveMaxEggs + (int)(5 / Scalar.Clamp(MinSize, 0.7f, 1.5f)), 1, 999);

    public bool IsPlayable
    {
        get
        {
            if (Gameplay.GM == Gameplay.Mode.Halloween)
                return this is Zombie;

            var fitsMode = Gameplay.GM == Gameplay.Mode.Survival
                ? SpawnType != SurvivalSpawnType.NONE
                : Gameplay.GM == (Get<RequiresGameMode>()?.Mode ?? Gameplay.Mode.Deathmatch);
            return _isPlayable && fitsMode && (Get<RequiresMap>() is not { } map || map.MapName == Scene.Name);
        }
    }

    public string GetClass() => Scale switch
    {
        > 1.6f => "Fish Class 3",
        > 0.8f => "Fish Class 2",
        _ => "Fish Class 1",
    };

    /// <summary>How many of the species the map's spawner lets live at once.</summary>
    public float GetMaxCount()
    {
        if (rarity == 1)
            return 1;

        var isHard = Gameplay.Diff >= Gameplay.Difficult.Hard;
        var share = this switch
        {
            Predator when isHard => 1.1f,
            Blue when isHard => 0.75f,
            _ => 1,
        };
        return share * (Map.Instance?.FishAmount ?? 1) * rarity;
    }

    /// <summary>Whether a body is a baby that would grow into this creature's own species.</summary>
    public bool IsOwnYoung(IEatable thing) => thing is Baby baby && baby.AdultFish?.GetType() == GetType();

    public bool IsSameSpecies(IEatable thing) => thing.GetType() == GetType();

    /// <summary>How the species breeds in the Survival mode.</summary>
    public readonly record struct SrvSettings(int MateLevel, int AdultLevel, bool DefendEggs, bool RaiseBabies)
    {
        public int GetMateLevel() => MateLevel == 0 ? 3 : MateLevel;
    }
}
