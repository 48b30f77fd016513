/*
 * Fills the labels that describe a creature: its price, coloured by what the player can afford,
 * and its figures. Those that depend on size are worked out from MinSize, so they describe the
 * creature at its smallest. Creatures with a Sail take some figures from it, and others fall back
 * on their own values.
 */
using Mirkvale.Engine.Ui;
using Mirkvale.Game.BodyParts;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using static Mirkvale.Game.FrontEnd.SurvivalStar;

namespace Mirkvale.Game.FrontEnd;

public sealed partial class InfoUiLib
{
    private const float SteeringWithoutFins = 1.5f;

    public required Label fishPrice { get; init; }

    public required Label hpText { get; init; }

    public required Label damageText { get; init; }

    public required Label weightText { get; init; }

    public required Label biteText { get; init; }

    public required Label accSpeedText { get; init; }

    public required Label maxSpeedText { get; init; }

    public required Label dragText { get; init; }

    public required Label steeringText { get; init; }

    public required Label turnSpeedText { get; init; }

    /// <summary>
    /// A star above 0 for the creature's class makes it free. The river sorts by size, where 0.59
    /// already falls in River_1; the swamp sorts by cost, where 6 is still Swamp_0 and 26 is
    /// Swamp_2. Any other map asks for no star.
    /// </summary>
    private static bool IsFreeInSurvival(LivingEntity creature) => MapNames.Matching(Scene.Name) switch
    {
        MapNames.River => GetStarValue(creature.MinSize switch
        {
            < 0.59f => StarType.River_0,
            < 0.84f => StarType.River_1,
            _ => StarType.River_2,
        }) > 0,
        MapNames.Swamp => GetStarValue(
            creature.Cost switch { <= 6 => StarType.Swamp_0, <= 25 => StarType.Swamp_1, _ => StarType.Swamp_2 }) > 0,
        _ => true,
    };

    private void ShowPrice(LivingEntity creature)
    {
        fishPrice.Text = Gameplay.GM == Gameplay.Mode.Survival && IsFreeInSurvival(creature) ? "" : $"{creature.Cost}";
        // Having exactly the cost is a case of its own: 10 coins against a cost of 10 leave 0.
        fishPrice.Colour = (PlayerCurrency.Amount - creature.Cost) switch
        {
            < 0 => new Colour(1, 0, 0),
            0 => Colour.FromBytes(255, 235, 4),
            _ => new Colour(0, 1, 0),
        };
    }

    private void ShowStats(LivingEntity creature)
    {
        var (size, fins) = (creature.MinSize, creature.Get<Sail>());
        biteText.Text = $"{creature.AttackSpeed * 0.75f:0.0}/秒";
        accSpeedText.Text = $"+{creature.mSpd:G6}米/秒";
        // The product binds before ??, so a Sail with MaxSpeed 4 shows 8, while a creature without
        // one and with mSpd 2 shows 10.
        maxSpeedText.Text = $"{fins?.MaxSpeed * 2 ?? creature.mSpd * 5:G6}米/秒";
        dragText.Text = $"百分之{fins?.Drag ?? FishCtr.Drag * 10:G6}/秒";
        steeringText.Text = $"{fins?.SteeringStrenght ?? SteeringWithoutFins:G6}";
        turnSpeedText.Text = creature is FishCtr fish ? $"{fish.RotationSpeed:G6}度/秒" : "";
        // Weight grows with the cube of the size: 0.6 gives 1.08.
        weightText.Text = $"{size * size * size * 5:0.00}千克";
        damageText.Text = $"{LivingEntity.CalculateDamage(size) * 100 * creature.DamageStat:0}";
        hpText.Text = $"{ActiveThing.CalculateMaxHP(size, creature.HealthStat) * 100:0}";
    }
}
