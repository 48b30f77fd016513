/*
 * Checks how single predator species hunt, flee, swim and attack. Each test builds its own
 * TestReef, places dummies, or a player whose client comes back with it, and disposes the reef at
 * the end. State is changed through reef.Server.Do or client.Do, then frames or seconds are run
 * where the outcome needs time, and only then are results asserted. Theory rows mostly sit on
 * either side of a limit, so a changed threshold in a species shows up as a failing row.
 */
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Helpers;
using Mirkvale.Game.SeaLife;

namespace Mirkvale.Tests.Game.Fish;

public sealed class PredatorTests
{
    /// <summary>
    /// Rows bracket each species' limits. A Bass of 2 hunts a Dory of 1.2 but not one of 1.0, while
    /// a Titanichtys of 2 does the reverse and takes only the smaller Dory. Two Pikes at 1.4 and
    /// 1.0 give a hunter and a frightened one, but at 1.25 to 1.0 neither reacts.
    /// </summary>
    [Theory]
    [InlineData("Bass", 2, "Dory", 1.2f, true, false)]
    [InlineData("Bass", 2, "Dory", 1.0f, false, false)]
    [InlineData("Bass", 2, "Piranha", 0.8f, false, true)]
    [InlineData("Catfish", 1, "Dory", 1.5f, true, false)]
    [InlineData("Titanichtys", 2, "Dory", 0.9f, true, false)]
    [InlineData("Titanichtys", 2, "Dory", 1.1f, false, false)]
    [InlineData("Pike", 1.4f, "Pike", 1.0f, true, false)]
    [InlineData("Pike", 1.0f, "Pike", 1.4f, false, true)]
    [InlineData("Pike", 1.25f, "Pike", 1.0f, false, false)]
    [InlineData("Tigerfish", 1, "Payara", 1.25f, false, true)]
    [InlineData("Trout", 1, "Dory", 0.75f, false, false)]
    [InlineData("Snakehead", 1, "Dory", 0.45f, false, false)]
    [InlineData("Swordfish", 1, "Dory", 0.5f, false, false)]
    [InlineData("Porch", 1, "Pike", 0.3f, false, true)]
    [InlineData("GreatWhiteBoss", 2, "Dory", 1.8f, true, false)]
    [InlineData("GreatWhiteBoss", 2, "Dory", 1.6f, false, false)]
    public void EachHunterHasItsOwnDietAndFears(string hunter, float size, string other, float otherSize, bool hunts, bool fears)
    {
        using var reef = new TestReef();
        var (self, met) = (reef.AddDummy(hunter, 0, reef.At(0, 4, -4)), reef.AddDummy(other, 1, reef.At(0, 4, 4)));

        // Sizes are set and both answers read in one action, with no frames run in between that
        // could change them.
        reef.Server.Do(() =>
        {
            (self.Scale, met.Scale) = (size, otherSize);
            Assert.Equal((hunts, fears), (self.CanEatThisTing(met), self.ShouldGetScared(met)));
        });
    }

    /// <summary>
    /// Energy 0.85 is already too tired to lunge. That row also shows that a pike which never
    /// lunged keeps its target, since only the lunge has a time limit.
    /// </summary>
    [Theory]
    [InlineData(0.85f, false)]
    [InlineData(1f, true)]
    public void APikeLungesOnlyWhenRestedAndGivesUpAfterASecond(float energy, bool lunges)
    {
        using var reef = new TestReef();
        var (pike, prey) = (reef.AddDummy("Pike", 0, reef.At(0, 4, -3)), reef.AddDummy("Dory", 1, reef.At(0, 4, 3)));
        reef.Server.Do(() =>
        {
            // The dispatcher has to be in the scene before the behaviour tree is run.
            new SceneObject("dispatcher").Add<FrameDispatcher>();
            (pike.Energy, pike.isKinematic) = (energy, true);
            // The target is set first because the tree acts on it; calling the tree by hand gives
            // a known starting moment for the timing below.
            pike.StartHunting(prey);
            pike.BehaviourTree();
        });
        // Checked before time is run, so the sprint must come from that single pass of the tree.
        Assert.Equal(lunges, pike.IsSprinting);

        // 0.9 seconds and then 0.2 more make 1.1, which brackets the one-second limit: the prey is
        // still the target at the first check and dropped by the second if the pike lunged.
        reef.RunSeconds(0.9f);
        Assert.Same(prey, pike.TargetToEat);
        reef.RunSeconds(0.2f);
        Assert.Equal(lunges, pike.TargetToEat is null);
    }

    /// <summary>
    /// The same distance means different things to different species. At 1.5 a Raptor stays put
    /// while a Barracuda and a Piranha swim, and a Bibos still only swims at 4 where a Barracuda
    /// already sprints at 2.5.
    /// </summary>
    [Theory]
    [InlineData("Bibos", 6, true, true)]
    [InlineData("Bibos", 4, true, false)]
    [InlineData("Barracuda", 1.5f, true, false)]
    [InlineData("Barracuda", 2.5f, true, true)]
    [InlineData("Raptor", 1.5f, false, false)]
    [InlineData("Piranha", 1.5f, true, false)]
    public void APackHunterCatchesUpByItsOwnDistances(string species, float distance, bool swims, bool sprints)
    {
        using var reef = new TestReef();
        var (leader, member) = (reef.AddDummy(species, 0, reef.At(0, 4, 0)), reef.AddDummy(species, 0, reef.At(distance, 4, 0)));
        // A permanent leader keeps the roles fixed, so it is the second fish that has to catch up.
        reef.Server.Do(() => LivingEntityGroup.CreateGroup(leader, member).PermanentLeader = true);
        // The group gets a few frames to settle before the member is released and told to seek
        // food; its reaction is read after three more.
        reef.Network.RunFrames(6);

        (member.IsContolledExternaly, member.state) = (false, LivingEntity.State.SeekingFood);
        reef.Network.RunFrames(3);

        Assert.Equal((swims, sprints), (member.IsSwimming, member.IsSprinting));
    }

    /// <summary>
    /// The shape is a blend weight, 0 for a Pike at 2.5 and 100 at 4. A Swordfish at 1 rests at 30
    /// instead, so the slow end is not zero for every species.
    /// </summary>
    [Theory]
    [InlineData("Pike", 2.5f, 0)]
    [InlineData("Pike", 4, 100)]
    [InlineData("Swordfish", 1, 30)]
    public void FinsSpreadWhenSlowAndFoldWhenCruising(string species, float speed, float shape)
    {
        using var reef = new TestReef();
        var fish = reef.AddDummy(species, 0, reef.At(0, 4, 0));
        // The weight is only compared after 600 frames, which gives a gradual change time to reach
        // its end value.
        for (var frame = 0; frame < 600; frame++)
        {
            // Position and velocity are put back before each frame, so drag cannot slow the fish
            // and it cannot leave its place.
            reef.Server.Do(() => (fish.Body.Position, fish.Body.Velocity) = (reef.At(0, 4, 0), Vector3.Forward * speed));
            reef.Network.RunFrames();
        }

        Assert.Equal(shape, fish.GetInChildren<SkinnedMeshRenderer>()!.BlendShapeWeights[0], 1f);
    }

    /// <summary>
    /// Inflation drives size as well as poison. At 0.9 the body is 1.9 times MinSize, the chest
    /// bone 1.135 and the other bones 0.865; at 0.5 they are 1.5, 1.075 and 0.925, and the foe
    /// stays unhurt.
    /// </summary>
    [Theory]
    [InlineData(0.5f, false)]
    [InlineData(0.9f, true)]
    public void APufferPoisonsWhatTouchesItOnlyWhenNearlyFull(float inflation, bool poisons)
    {
        using var reef = new TestReef();
        var (client, puffer) = reef.AddPlayer("Fugu", 0, reef.At(0, 4, -3));
        var foe = reef.AddDummy("Dory", 1, reef.At(0, 4, 0));

        // The values are set on the client that plays the puffer. It starts three units from the
        // foe and has two seconds to reach it.
        client.Do(() => (puffer.PassiveValue, puffer.IsSwimming) = (inflation, true));
        reef.RunSeconds(2);

        var fugu = (Fugu)puffer;
        Assert.Equal(puffer.MinSize * (1 + inflation), puffer.Scale, 1e-4);
        Assert.Equal(1 + 0.15f * inflation, fugu.Chest!.LocalScale.X, 1e-4);
        Assert.All([fugu.Head, fugu.LowChest, fugu.RightFin, fugu.LeftFin], bone => Assert.Equal(1 - 0.15f * inflation, bone!.LocalScale.X, 1e-4));
        // The foe's health is read from the dummy itself and not from the client's copy.
        Assert.Equal(poisons, foe.Health < 100);
    }

    /// <summary>
    /// Hits fall at 0, 0.75, 1.5 and 2.25 seconds, so 2.5 seconds hold four of them, the first at
    /// the moment of the grab.
    /// </summary>
    [Fact]
    public void ASquidThatHoldsItsPreyHurtsItEveryThreeQuartersOfASecond()
    {
        using var reef = new TestReef();
        var (client, squid) = reef.AddPlayer("Squid", 0, reef.At(0, 4, 0));
        var prey = reef.AddDummy("Catfish", 1, reef.At(0, 4, 2.5f));
        var hits = 0;
        prey.OnTakeDamage += (_, _, _) => hits++;

        // The client must be handed its own copy of the prey, because the dummy from AddDummy is
        // not the object that client works with.
        client.Do(() => ((Squid)squid).AttemptToTentacleGrab(client.CopyOf(prey)));
        reef.RunSeconds(2.5f);

        Assert.Equal(4, hits);
        // One tentacle that is enabled and more than half weighted towards its goal is enough;
        // which one does the holding is left open.
        Assert.Contains(((Squid)squid).IKs, tentacle => tentacle is { Enabled: true, PositionWeight: > 0.5f });
    }

    [Fact]
    public void ASquidWhoseGrabMissesOpensItsMouthAgainOnTheNextPlay()
    {
        using var reef = new TestReef();
        var (client, squid) = reef.AddPlayer("Squid", 0, reef.At(0, 4, 0));

        // One whole play: hold the grab for 0.6 seconds, release it and wait a second. There is no
        // other creature in the reef, so the grab has nothing to catch.
        void Play()
        {
            client.Do(() => squid.Cast(ThingAction.Type.TentacleGrab, start: true));
            reef.RunSeconds(0.6f);
            client.Do(() => squid.Cast(ThingAction.Type.TentacleGrab, start: false));
            reef.RunSeconds(1);
        }

        Play();
        Assert.Equal((false, 0), client.Get(() => (squid.IsAttacking, squid.MouthStrenght)));

        // Only 0.2 seconds are run, so the mouth is seen while the second grab is still going on.
        // Attack state left over from the first play would keep it shut.
        client.Do(() => squid.Cast(ThingAction.Type.TentacleGrab, start: true));
        reef.RunSeconds(0.2f);
        Assert.True(client.Get(() => squid.OpenMouth));
    }

    [Fact]
    public void ASquidJetsWeakerForwardAndAChargedCuttlefishSlowly()
    {
        using var reef = new TestReef();
        var squid = (FishCtr)reef.AddDummy("Squid", 0, reef.At(-6, 4, 0));
        var cuttle = (FishCtr)reef.AddDummy("CuttleFish", 0, reef.At(6, 4, 0));

        // Zero velocity and zero drag make the speed after a few frames a measure of the stroke
        // alone, so two strokes can be compared.
        void FromRest(FishCtr fish, Vector3 go, float meter) => reef.Server.Do(() =>
            (fish.GoVector, fish.PassiveValue, fish.IsSwimming, fish.IsSprinting, fish.Body.Drag, fish.Body.Velocity) =
            (go, meter, true, false, 0, Vector3.Zero));

        (float Squid, float Cuttle) Stroke(Vector3 squidGoes, float cuttleMeter)
        {
            FromRest(squid, squidGoes, 0);
            FromRest(cuttle, Vector3.Forward, cuttleMeter);
            reef.Network.RunFrames(3);
            return reef.Server.Get(() => (squid.Magnitude, cuttle.Magnitude));
        }

        // The squid changes direction between the strokes while the cuttlefish only changes its
        // meter from 0.45 to 0.55, across the point where it counts as charged.
        var (backward, calm) = Stroke(Vector3.Back, 0.45f);
        var (forward, charged) = Stroke(Vector3.Forward, 0.55f);

        // Guards the ratios below, which would mean nothing if the first stroke had not moved the
        // fish.
        Assert.True(backward > 0.01f && calm > 0.01f, $"They should move, not {backward} and {calm}.");
        Assert.Equal(0.66f, forward / backward, 0.01f);
        Assert.Equal(0.33f, charged / calm, 0.01f);
    }

    /// <summary>
    /// The eel's home is at -5, so the prey lies at 4 or at 6, one unit inside or outside the limit
    /// of ten.
    /// </summary>
    [Theory]
    [InlineData(9, true)]
    [InlineData(11, false)]
    public void AMorayEelChasesNoFartherThanTenFromItsCrevice(float preyFromHome, bool chases)
    {
        using var reef = new TestReef();
        var eel = reef.AddDummy("Green Moray", 0, reef.At(0, 4, -5));
        var prey = reef.AddDummy("Dory", 1, reef.At(0, 4, -5 + preyFromHome));

        // Home is set to where the eel now is before the tree runs, because the chase is judged by
        // distance from it.
        reef.Server.Do(() =>
        {
            (eel.Home, eel.isKinematic) = (eel.Position, true);
            eel.StartHunting(prey);
            eel.BehaviourTree();
        });

        Assert.Equal(chases, eel.TargetToEat == prey);
    }

    [Theory]
    [InlineData("Squid")]
    [InlineData("Pugbos")]
    public void AFishWithoutSpeedKeepsItsSwimClipFinite(string species)
    {
        using var reef = new TestReef();
        var (client, fish) = reef.AddPlayer(species, 0, reef.At(0, 4, 0));

        // With mSpd at zero, a clip speed that divides by it would become infinite or NaN; the
        // complaints are checked as well, for errors that leave the number intact.
        client.Do(() => (fish.mSpd, fish.IsSwimming) = (0, true));
        reef.RunSeconds(1);

        Assert.True(float.IsFinite(((FishCtr)fish).SwimSpeed));
        Assert.Empty(reef.Network.Complaints);
    }

    [Fact]
    public void APlacodermBacksAwayFromABiggerThreatFacingIt()
    {
        using var reef = new TestReef();
        var (fish, threat) = (reef.AddDummy("Cocosteus", 0, reef.At(0, 4, 0)), reef.AddDummy("TigerShark", 1, reef.At(0, 4, 4)));

        // The fright comes first so that the escape has a threat to answer.
        reef.Server.Do(() => fish.TakeFright(threat));
        reef.Server.Do(fish.Escape);
        reef.RunSeconds(1);

        // It must have moved back more than half a unit and still look ahead: a forward Z above
        // 0.9 allows a turn of about 25 degrees, so turning round to flee would fail.
        Assert.True(fish.Position.Z < reef.At(0, 0, -0.5f).Z && fish.Forward.Z > 0.9f);
    }

    /// <summary>
    /// Each mode reads its own flag: Survival looks at CanBeSuckedInSurvival, Deathmatch at
    /// CanBeSuckedIn. Every row sets just one of the two, so reading the wrong one flips the
    /// result.
    /// </summary>
    [Theory]
    [InlineData(Gameplay.Mode.Survival, true, false, true)]
    [InlineData(Gameplay.Mode.Survival, false, true, false)]
    [InlineData(Gameplay.Mode.Deathmatch, true, false, false)]
    [InlineData(Gameplay.Mode.Deathmatch, false, true, true)]
    public void APlacodermOpensWideForFoodUnlessThisModeLetsItSuckTheFoodIn(
        Gameplay.Mode mode, bool suckedIn, bool suckedInInSurvival, bool opensWide)
    {
        using var reef = new TestReef();
        reef.Server.Do(() => Gameplay.GM = mode);
        var fish = reef.AddDummy("Cocosteus", 0, reef.At(0, 4, 0));
        var food = (Food)reef.AddFood("Meat", reef.At(0, 4, 3));

        reef.Server.Do(() =>
        {
            (fish.Scale, fish.isAI) = (1, true);
            (food.CanBeSuckedIn, food.CanBeSuckedInSurvival) = (suckedIn, suckedInInSurvival);
            fish.StartHunting(food);
            fish.BehaviourTree();

            // Out of reach of its mouth, a morsel is left until it is there; anything else gets the jaws opened.
            Assert.Equal(opensWide, fish.IsAttacking);
        });
    }

    [Fact]
    public void AnAITroutIsHandicappedFromItsOwnValuesWithoutCompounding()
    {
        using var reef = new TestReef();
        // The difficulty is set before the trout is added, so it already applies when the fish is
        // set up.
        reef.Server.Do(() => Gameplay.Diff = Gameplay.Difficult.Easy);
        var trout = (FishCtr)reef.AddAI("Trout", 0, reef.At(0, 4, 0));

        reef.Server.Do(() =>
        {
            // Growing twice is the point. Halving the current speed each time would leave 0.25 of
            // mSpdBK after two calls, not 0.5.
            trout.Grow(0.1f);
            trout.Grow(0.1f);
        });

        Assert.Equal((trout.mSpdBK * 0.5f, trout.BaseRotationSpeed * 0.3f), (trout.mSpd, trout.RotationSpeed));
    }
}
