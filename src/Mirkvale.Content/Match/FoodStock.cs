using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Game.Foods;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Match;

/// <summary>What there is to eat on a map besides its creatures.</summary>
internal static class FoodStock
{
    private const int SeabedFood = 60;
    private const int Shrimps = 16;
    private const int PlanktonPerLane = 2;
    private const float PlanktonHeight = 3;
    private const float PlanktonRadius = 1.4f;

    /// <summary>Keeps the food off the slopes at the walls.</summary>
    private const float StockedShare = 0.8f;

    public static void Add(Seascape seascape, Map map)
    {
        var corner = (seascape.Size * StockedShare / 2).AtHeight(0);
        map.SceneObject.Add(new FoodGenerator
        {
            // A client may load the map before it joins, and food of its own making would stay as ghosts.
            Enabled = Peer.Current.IsHeadless,
            BumphList = FoodTemplates.Of<Bumph>(),
            CandyList = FoodTemplates.Of<Sugar>(),
            ShrimpList = FoodTemplates.Of<Shrimp>(),
            BumphAmount = SeabedFood,
            ShrimpAmount = Shrimps,
            StartVector = -corner,
            EndVector = corner,
        });
        AddPlankton(seascape);
    }

    /// <summary>Along the lanes, so that a creature grows on its way to the flags.</summary>
    private static void AddPlankton(Seascape seascape)
    {
        var clouds =
            from lane in seascape.Lanes
            from i in Enumerable.Range(1, PlanktonPerLane)
            let ground = lane[lane.Count * i / (PlanktonPerLane + 1)]
            let spot = ground + Vector3.Up * MathF.Min(PlanktonHeight, (Seascape.WaterLevel - ground.Y) / 2)
            where seascape.IsOpenWater(spot, PlanktonRadius)
            select spot;
        foreach (var spot in clouds)
            FoodTemplates.Named(nameof(Plancton)).Instantiate(spot, Quaternion.Identity);
    }
}
