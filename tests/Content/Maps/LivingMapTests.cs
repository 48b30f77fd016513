/*
 * Plays and inspects the seascape maps with their creatures, flags, water, probes and food in
 * place. Two tests run a match with a server and a joined client, step time, and reach each side's
 * scene through Do and Get on its peer. Tests that need only a loaded scene call Load, which opens
 * one map on a single peer, and RosterOf opens such a peer just long enough to list the heroes
 * that can be selected. One test reads the plans alone, without a peer.
 */
using Mirkvale.Content;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Maps.Life;
using Mirkvale.Content.Maps.Plans;
using Mirkvale.Engine.Physics;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.Presentation;
using Mirkvale.Game.World;
using Mirkvale.Net;

namespace Mirkvale.Tests.Content.Maps;

public class LivingMapTests
{
    public static TheoryData<string> Maps => [.. Seascape.Names];

    [Theory]
    [MemberData(nameof(Maps))]
    public void AIPlayersOfTheRosterFightOverTheFlagsAndStayInTheArena(string map)
    {
        using var match =
            TestMatch.Start(settings: new() { Map = map, Heroes = RosterOf(map, Gameplay.Mode.Deathmatch) });
        var client = match.Join(RosterOf(map, Gameplay.Mode.Deathmatch)[0], enterPlay: false).Client;
        // World leaves out creatures and food, which change during play, and compares the rest in
        // order. Its 17 soundings start at (4.1i, -1, 3.3i) for i from -8 to 8, so x runs from
        // -32.8 to 32.8, and both sides must report the same ground there.
        Assert.Equal(match.Server.Get(World), client.Get(World));

        var (killers, hasCaptured) = (new HashSet<int>(), false);
        // Runs for at least 60 seconds, then stops once both teams have a kill and a flag has been
        // captured, or at 400 seconds. A capture in second 20 and the second team's first kill in
        // second 90 end it after 90 steps.
        for (var seconds = 0; seconds < 60 || (seconds < 400 && !(hasCaptured && killers.Count == 2)); seconds++)
        {
            // Written back before each step, so that the time and the totals cannot drift far over
            // a loop that may last 400 seconds.
            match.Server.Do(
                () => (match.State.NewGameTime, match.State.RedTotal, match.State.BlueTotal) = (300, 100, 100));
            match.RunSeconds(1);
            // Gathered over the whole run, since a kill count or a flag's team seen in one second
            // need not still be there in the last.
            killers.UnionWith(match.Creatures.Where(creature => creature.kills > 0).Select(creature => creature.Team));
            hasCaptured |= match.Flags.Any(flag => flag.TeamToInt() >= 0);
            Assert.DoesNotContain(
                match.Creatures, creature => !creature.IsHidden && IsAstray(creature, match.Seascape));
        }

        Assert.Equal((2, true), (killers.Count, hasCaptured));
        Assert.Empty(match.Network.Complaints);
    }

    [Theory]
    [InlineData(Gameplay.Mode.Deathmatch, 12, "River map", "Beta map", "Alpha map", "Great map", "River2Map", "SeaMap")]
    [InlineData(Gameplay.Mode.Survival, 8, "River map", "Beta map", "River2Map", "SeaMap")]
    [InlineData(Gameplay.Mode.Crab_madness, 4, "Beta map", "River2Map", "SeaMap")]
    [InlineData(Gameplay.Mode.Halloween, 1, "River map", "Beta map", "Alpha map", "Great map", "River2Map", "SeaMap")]
    public void EveryMapOnOfferHasCreaturesToPick(Gameplay.Mode mode, int fewest, params string[] maps) =>
        Assert.All(maps, map =>
        {
            using var game = Load(map, mode);
            Assert.InRange(Map.Instance!.ActiveSpawns.Keys.Count(MobileDataLib.CanBeSelected), fewest, 40);
            Assert.Equal(mode == Gameplay.Mode.Halloween, Scene.Find<ZombieHand>() is not null);
            // Load is headless here, so no instanced scenery may have been built.
            Assert.Empty(Scene.All<InstancedRenderer>());
        });

    [Fact]
    public void EveryHeroLivesSomewhereAndEveryKindOfFeatureStandsInWater()
    {
        var plans = Seascape.Names.Select(Seascape.PlanOf).ToList();
        var residents = plans.SelectMany(plan => plan.Rosters).SelectMany(roster => roster.Species);
        // Except leaves the heroes that no roster names, so a failure lists them.
        Assert.Empty(Species.Heroes.Select(hero => hero.Name).Except(residents));
        Assert.Empty(
            Enum.GetValues<FeatureKind>().Except(plans.SelectMany(plan => plan.Features).Select(one => one.Kind)));
        // Looks at the copies of a feature one by one: ground above -4 puts a copy in the list,
        // and a failure then names its map, kind and place.
        Assert.Empty(
            from seascape in Seascape.Names.Select(Seascape.Of)
            from feature in seascape.Plan.Features.SelectMany(feature => feature.Copies)
            where seascape.HeightAt(feature.At) > -4
            select $"{seascape.Name}: {feature.Kind} at {feature.At}");
    }

    [Fact]
    public void AZoneTintsAndDimsTheWaterWhileTheCameraIsInIt()
    {
        using var game = Load("River2Map", Gameplay.Mode.Deathmatch, headless: false);
        var (camera, water, usual) = (InGameCamera.Instance!, Atmosphere.Current!, Seascape.PlanOf("River2Map").Water);
        // Switched off so that the camera's own script does not move it away from the places set
        // below.
        camera.Enabled = false;
        camera.Transform.Position = Vector3.Down * 12;
        // The colours need time to change, so the test waits four seconds and then asks only for
        // green below 60 and 70 percent of the usual.
        game.RunSeconds(4);
        Assert.True(water.FogColour.G < usual.Fog.G * 0.6f && water.AmbientAbove.G < usual.AmbientAbove.G * 0.7f);

        camera.Transform.Position = new Vector3(76, -12, 4);
        game.RunSeconds(6);
        Assert.Equal(usual.Fog.G, water.FogColour.G, 0.01f);
        Assert.Equal(usual.AmbientAbove, water.AmbientAbove);
    }

    [Fact]
    public void ASeenMapIsCoveredWithReflectionProbesTakenSoonAfterAndAServerHasNone()
    {
        // The search includes inactive objects, so the grid must be absent and not merely switched
        // off. The block disposes of this peer before the next one opens.
        using (Load("Alpha map", Gameplay.Mode.Deathmatch))
            Assert.Null(Scene.Find<Reflectionligting>(includeInactive: true));

        using var game = Load("Alpha map", Gameplay.Mode.Deathmatch, headless: false);
        var (grid, cells) = (Scene.Find<Reflectionligting>()!, Map.Instance!.Root!);
        // With Reflections at 20, between 20 and 25 probes pass.
        Assert.InRange(grid.Probes.Count, grid.Reflections, grid.Reflections * 1.25f);
        // Two opposite corners of the root cell, moved 0.1 inwards so that they do not lie on the
        // very edge of a probe's box.
        Vector2[] corners = [cells._position + new Vector2(0.1f), cells._position + cells._size - new Vector2(0.1f)];
        Assert.All(corners, corner => Assert.Contains(grid.Probes, probe => probe.Box.Contains(corner.AtHeight(-20))));
        // Revision must go from 0 just after loading to 1 within 5.5 seconds, so a probe that is
        // left out or taken twice fails.
        Assert.All(grid.Probes, probe => Assert.Equal(0, probe.Revision));

        game.RunSeconds(5.5f);
        Assert.All(grid.Probes, probe => Assert.Equal(1, probe.Revision));
    }

    [Fact]
    public void AMorselVanishesInAPlayersMouthWithoutTouchingTheMatchAndAnUrchinStingsOnce()
    {
        using var match = TestMatch.Start(aiPlayers: false);
        var player = match.Join("TigerShark");
        var urchin = match.Server.Get(() => Scene.Find<OnCollideDealDamage>()!.Transform.Position);
        // One visit close to the urchin, then nine units clear of it, so that the loss of health
        // comes from a single contact.
        player.MoveTo(urchin + Vector3.Up);
        player.MoveTo(urchin + Vector3.Up * 9);
        match.RunSeconds(0.3f);
        Assert.InRange(player.OnServer.Health, 85, 96);
        Assert.Equal(player.OnServer.Health, player.Creature.Health, 1f);

        // Taken from the client's scene, as morsels exist only there; the server is checked for
        // having none at the end.
        var morsel = player.Client.Get(() => Scene.Find<Morsel>()!.Require<Food>());
        player.Client.Do(() =>
        {
            // Kinematic, so that physics does not carry the morsel away from the mouth before the
            // bite lands.
            morsel.Body.IsKinematic = true;
            morsel.Body.Position = player.Creature.MouthPosition + player.Creature.Forward * 0.4f;
            player.Creature.Cast(ThingAction.Type.Bite, start: true);
        });
        match.RunSeconds(0.4f);
        player.Client.Do(() => player.Creature.Cast(ThingAction.Type.Bite, start: false));
        match.RunSeconds(0.5f);

        Assert.False(morsel.Exists());
        Assert.InRange(player.OnServer.Health, 85, 99);
        Assert.Empty(match.Server.Get(() => Scene.All<Morsel>().ToList()));
        Assert.Empty(match.Network.Complaints);
    }

    private static TestPeer Load(string map, Gameplay.Mode mode, bool headless = true)
    {
        var game = new TestPeer(headless: headless);
        GameContent.Install(game.Peer);
        // The mode must be set before the map loads, because what the scene holds, such as spawns
        // and hands, depends on it. The caller owns the returned peer and must dispose of it.
        Gameplay.GM = mode;
        Scene.LoadNow(map);
        game.RunFrames(2);
        return game;
    }

    private static List<string> RosterOf(string map, Gameplay.Mode mode)
    {
        using var game = Load(map, mode);
        // The names are copied into a list before the peer is disposed of, so they outlive its
        // scene.
        return [.. Map.Instance!.ActiveSpawns.Keys.Where(MobileDataLib.CanBeSelected)
            .Select(hero => hero.SceneObject.Name)];
    }

    /// <summary>
    /// Astray means more than 0.5 below the ground, or beyond half the map's size on either axis.
    /// On a map 200 wide, x = 101 is astray and x = 99 is not.
    /// </summary>
    private static bool IsAstray(LivingEntity creature, Seascape seascape) =>
        creature.Position.Y < seascape.HeightAt(creature.Position.Place) - 0.5f
        || Vector2.GreaterThanAny(Vector2.Abs(creature.Position.Place), seascape.Size / 2);

    /// <summary>The scene's own networked objects by their ids, and some soundings of the ground.</summary>
    private static List<string> World() =>
    [
        .. Scene.All<NetObject>().Where(one => one.Get<LivingEntity>() is null && one.Get<Food>() is null)
            .Select(one => $"{one.NetId} {one.SceneObject.Name}"),
        .. Enumerable.Range(-8, 17).Select(i => new Vector3(i * 4.1f, -1, i * 3.3f))
            .Select(from => $"{Casts.Ray(from, Vector3.Down, 100, Layers.GroundMask, out var ground)} {ground.Point}"),
    ];
}
