/*
 * Turns each planned feature into scene objects by looking up a builder for its kind. Add goes
 * through all copies of all features, has Stand make a placed root for each, and hands it to the
 * builder. Where the map is seen, it then adds the look of the water, the reflections and the
 * shells.
 */
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>Puts a map's features into its scene. A headless peer gets only those that act on the match.</summary>
internal static class MapLife
{
    /// <summary>
    /// Built on every peer. A kind belongs in just one of the two tables, and this one is asked
    /// first, so an entry in both would never reach the other.
    /// </summary>
    private static readonly Dictionary<FeatureKind, Action<Feature>> Acting = new()
    {
        [FeatureKind.Current] = Waters.Current,
        [FeatureKind.Rift] = Waters.Rift,
        [FeatureKind.SalmonRun] = Waters.SalmonRun,
        [FeatureKind.Urchin] = Fixtures.Urchin,
        [FeatureKind.Nest] = Fixtures.Nest,
        [FeatureKind.Hand] = Holidays.Hand,
        [FeatureKind.House] = Holidays.House,
    };

    /// <summary>
    /// A kind that is in neither table throws here on a peer that sees the map, but is passed over
    /// in silence on a headless one. A new kind should therefore be tried out where it is seen.
    /// </summary>
    private static readonly Dictionary<FeatureKind, Action<Feature>> OnlySeen = new()
    {
        [FeatureKind.Zone] = Waters.Zone,
        [FeatureKind.Bubbles] = Waters.Bubbles,
        [FeatureKind.Shoal] = Wildlife.Shoal,
        [FeatureKind.Crawlers] = Wildlife.Crawlers,
        [FeatureKind.Spiders] = Wildlife.Spiders,
        [FeatureKind.Worms] = Wildlife.Worms,
        [FeatureKind.Eel] = Wildlife.Eel,
        [FeatureKind.Sardines] = Titbits.Sardines,
        [FeatureKind.Drift] = Titbits.Drift,
        [FeatureKind.Lanterns] = Titbits.Lanterns,
        [FeatureKind.FruitPlant] = Titbits.FruitPlant,
        [FeatureKind.Bladderweed] = Fixtures.Bladderweed,
        [FeatureKind.Burrow] = Fixtures.Burrow,
        [FeatureKind.Bauble] = Holidays.Bauble,
        [FeatureKind.Gift] = Holidays.Gift,
        [FeatureKind.Pumpkins] = Holidays.Pumpkins,
    };

    public static void Add(Seascape seascape, Map map)
    {
        var life = new SceneObject("Life");
        foreach (var plan in seascape.Plan.Features.SelectMany(plan => plan.Copies))
        {
            if (Acting.TryGetValue(plan.Kind, out var build))
                build(Stand(plan, seascape, life));
            else if (!Peer.Current.IsHeadless)
                OnlySeen[plan.Kind](Stand(plan, seascape, life));
        }

        if (Peer.Current.IsHeadless)
            return;

        map.SceneObject.Add<WaterLook>();
        ReflectionGrid.Add(map);
        // Needs a map whose cells are already built, which is how MapAnchor returns it.
        Fixtures.StrewShells(map.Root!);
    }

    /// <summary>
    /// The pose is set before any builder runs, because builders place children relative to the
    /// root.
    /// </summary>
    private static Feature Stand(FeaturePlan plan, Seascape seascape, SceneObject parent)
    {
        var feature = new Feature(plan, seascape, parent.AddChild($"{plan.Kind}"));
        // The difference in place is given a height of 0, so a feature turns towards its target
        // without tipping up or down.
        feature.Root.Transform.SetPose(feature.PointAt(plan.At), Quaternion.Look((plan.To - plan.At).AtHeight(0)));
        // Only a feature that is limited to one mode gets this component.
        if (plan.Mode != Gameplay.Mode.ALL)
            feature.Root.Add(new ModeOnly { Mode = plan.Mode });
        return feature;
    }
}
