/*
 * Follows baby fish through spawning, growing up and schooling on a simulated reef. Most steps run
 * inside the server's Do, because the game mode, the spawn points and the fish counts are read
 * there. A baby refers to its adult species through AdultFish, which AddBaby sets by hand. Growth
 * is started by raising Level, after which the reef has to run before the baby is gone.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.World;

namespace Mirkvale.Tests.Game.SeaLife;

public sealed class BabyTests : IDisposable
{
    private readonly TestReef _reef = new();

    public void Dispose() => _reef.Dispose();

    /// <summary>
    /// A baby needs all three: Survival, no request for an adult and a species that breeds. Orca
    /// has a baby template of its own, Goldfish gets the common one, and Ghostopus is spawned as
    /// itself.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.Mode.Survival, "Orca", false, "BabyOrca")]
    [InlineData(Gameplay.Mode.Survival, "Goldfish", false, "Baby")]
    [InlineData(Gameplay.Mode.Survival, "Orca", true, "Orca")]
    [InlineData(Gameplay.Mode.Survival, "Ghostopus", false, "Ghostopus")]
    [InlineData(Gameplay.Mode.Deathmatch, "Orca", false, "Orca")]
    public void ASpawnPointMakesABabyOnlyOfABreedingFishInSurvival(
        Gameplay.Mode mode, string species, bool adult, string expected) => _reef.Server.Do(() =>
    {
        Gameplay.GM = mode;
        var point = new SceneObject("Spawn") { Transform = { Position = _reef.At(0, 4, 0) } };
        Map.Instance!.ActiveSpawns[Template(species)] = [point.Add(new NPCSpawn { range = 2 })];

        var made = point.Add<NpcGenerator>().Spawn(Template(species), adult);

        Assert.Equal((expected, made.MinSize), (made.SceneObject.TemplateName, made.Scale));
        // The fish must not sit exactly on the point, and along each axis it strays at most 1.4,
        // less than the range of 2.
        Assert.InRange(Vector3.Abs(made.Position - point.Transform.Position).LargestPart, 0.01f, 1.4f);
        // A baby is counted under its adult's species, here as one Orca and not as a BabyOrca.
        Assert.Equal(1, LivingEntity.FishAmountList[species]);
    });

    [Fact]
    public void AnAIBabyIsSlowAndGrowsOnceIntoAnAdultOfItsOwnSizeAndMotion()
    {
        var baby = AddBaby("BabyOrca", "Orca");
        _reef.Server.Do(() =>
        {
            Assert.Equal(Template("BabyOrca").mSpd / 2, baby.mSpd);
            baby.Level = 2;
            Assert.Equal(1, LivingEntity.FishAmountList["Orca"]);

            (baby.Transform.Rotation, baby.Body.Velocity) = (Quaternion.Euler(0, 90, 0), Vector3.Right);
            // Kept now, as the adult must take over the size that the baby had just before it
            // grew.
            var size = baby.Scale;
            (baby.Level, baby.Level) = (3, 4);
            // Level was set to 3 and then to 4 in one go, so a second growth would show up here as
            // a second Orca. The adult of an AI baby starts again at level 1.
            var adult = Assert.Single(Scene.All<Orca>());
            Assert.Equal((1, size, Vector3.Right), (adult.Level, adult.Scale, adult.Body.Velocity));
            Assert.Equal(baby.Transform.Rotation, adult.Transform.Rotation);
        });
        _reef.RunSeconds(0.1f);

        Assert.True(baby.IsDestroyed);
        // The baby has left the count and the adult has joined it, so the total is still one.
        Assert.Equal(1, _reef.Server.Get(() => LivingEntity.FishAmountList["Orca"]));
    }

    [Fact]
    public void APlayersBabyHandsTheControlsToItsAdult()
    {
        var (client, baby) = _reef.AddPlayer("BabySeaTurtle", team: 0, _reef.At(0, 3, 0), hasHud: true);

        client.Do(() => baby.Level = 3);
        _reef.RunSeconds(2);

        var adult = client.Get(() => Assert.Single(Scene.All<PlayerController>()).CurrentLivingEntity);
        // Unlike the adult of an AI baby, a player's adult keeps the level that was reached.
        Assert.Equal(("SeaTurtle", 3, false), (adult.SceneObject.TemplateName, adult.Level, adult.IsHidden));
        Assert.True(baby.IsDestroyed);
        Assert.Empty(_reef.Network.Complaints);
    }

    [Fact]
    public void BabiesSchoolWithTheirOwnAdultsUpToFiveAndNeverFearThem()
    {
        var (parent, stranger) = (AddAdult("Orca"), AddAdult("Narwhal"));
        var babies = Enumerable.Range(0, 5).Select(_ => AddBaby("BabyOrca", "Orca")).ToList();
        _reef.Server.Do(() =>
        {
            babies[0].Confront(stranger);
            Assert.Null(babies[0].Group);
            // At a tenth of its health the baby fears the stranger but not the parent, although
            // both adults are on the other team.
            babies[0].Health = 0.1f * babies[0].MaxHealth;
            Assert.Equal((false, true), (babies[0].ShouldGetScared(parent), babies[0].ShouldGetScared(stranger)));

            babies[0].Confront(parent);
            babies[1].Confront(babies[0]);
            babies[2..].ForEach(baby => baby.Confront(parent));
            // The group holds five. Baby 0 founds it with the parent, baby 1 joins by way of its
            // sibling, babies 2 and 3 follow, and baby 4 is turned away.
            Assert.Equal([babies[0], parent, .. babies[1..4]], parent.Group!.LivingEntityes);
        });

        LivingEntity AddAdult(string species) => _reef.AddDummy(species, team: 1, _reef.At(0, 3, 6));
    }

    private static LivingEntity Template(string species) => Species.Named(species).Template.Require<LivingEntity>();

    /// <summary>
    /// The dummy is made as a baby species; the adult is assigned on the server, where growth and
    /// schooling look it up.
    /// </summary>
    private Baby AddBaby(string species, string adult)
    {
        var baby = (Baby)_reef.AddDummy(species, team: 0, _reef.At(0, 3, 0));
        _reef.Server.Do(() => baby.AdultFish = Template(adult));
        return baby;
    }
}
