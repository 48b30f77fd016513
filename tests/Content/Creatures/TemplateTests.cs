/*
 * Checks the creature and food templates against a running server and against the assets they
 * name. One test spawns a template on a server with a client joined, runs it, destroys it, and in
 * the end compares the root objects on both sides with those noted at the start. The other loads
 * the creatures on a lone peer and looks up their damage actions, their clips and the bones that
 * those clips move. For that, ClipsOf takes the clip names from a creature's waddler or, through
 * ClipsNamedBy, from constants found by reflection up to LivingEntity.
 */
using System.Reflection;
using Mirkvale.Content;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Foods;
using Mirkvale.Engine.Animation;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Tests.Content.Creatures;

public sealed class TemplateTests
{
    [Fact]
    public void EveryTemplateIsSpawnedRunAndDestroyedWithoutComplaintOrRemains()
    {
        using var reef = new TestReef();
        var client = reef.Network.Join();
        var resources = reef.Server.Peer.Resources;
        // Noted before the first spawn, so that the roots the reef itself made do not count as
        // remains.
        var before = (Server: Names(reef.Server), Client: Names(client));

        foreach (var path in resources.Paths(Species.TemplateFolder))
            Exercise(reef.AddAI(Path.GetFileName(path), team: 0, reef.At(0, 3, 0)));
        foreach (var path in resources.Paths(FoodTemplates.Folder))
            Exercise(reef.AddFood(Path.GetFileName(path), reef.At(0, 3, 0)));
        reef.RunSeconds(10);

        Assert.Empty(reef.Network.Complaints);
        // Lists compare by order and count, so a second root with a name already present fails
        // too.
        Assert.Equal(before.Server, Names(reef.Server));
        Assert.Equal(before.Client, Names(client));

        void Exercise(ActiveThing thing)
        {
            // Gives the spawn time to reach the client, where the thing is then looked up by its
            // identity.
            reef.RunSeconds(1);
            Assert.NotNull(client.Find(thing.Identity));
            reef.Server.Do(() => NetServer.Current.Destroy(thing.SceneObject));
            reef.Network.RunFrames(2);
        }

        static List<string> Names(TestNode node) => node.Get(() => Scene.Roots.Select(root => root.Name).ToList());
    }

    [Fact]
    public void EveryCreatureHasItsActionItsClipsAndTheBonesThatTheyMove()
    {
        using var game = new TestPeer();
        GameContent.Install(game.Peer);
        var actions = MatchAssets.NewManager().ThingActionList.Select(action => action._Type).ToList();

        Assert.All(Resources.LoadAll<LivingEntity>(Species.TemplateFolder), creature =>
        {
            var player = creature.GetInChildren<AnimationPlayer>()!;
            Assert.Contains(creature.DamageAction, actions);
            Assert.All(ClipsOf(creature), clip => Assert.True(player.Has(clip), $"{creature} lacks {clip}."));
            // A track with an empty bone name has no descendant to look up, so it is left out.
            Assert.All(
                player.Clips.SelectMany(clip => clip.Tracks).Where(track => track.Bone.Length > 0),
                track => Assert.NotNull(player.Transform.FindDescendant(track.Bone)));
        });
    }

    /// <summary>Those that walk on land play none of the plain fish's clips.</summary>
    private static IEnumerable<string> ClipsOf(LivingEntity creature) => creature switch
    {
        Penguin penguin => penguin.Waddler.Clips,
        BabyPenguin chick => chick.Waddler.Clips,
        Seal seal => seal.Waddler.Clips,
        MarineLizardWalkable => ClipsNamedBy(creature.GetType()).Except(ClipsNamedBy(typeof(FishCtr))),
        _ => ClipsNamedBy(creature.GetType()),
    };

    /// <summary>A creature's class declares each clip that it plays as a constant whose name ends in "Clip".</summary>
    private static IEnumerable<string> ClipsNamedBy(Type type) =>
        type == typeof(LivingEntity)
            ? []
            : type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.IsLiteral && field.Name.EndsWith("Clip", StringComparison.Ordinal))
                .Select(field => (string)field.GetRawConstantValue()!)
                .Concat(ClipsNamedBy(type.BaseType!));
}
