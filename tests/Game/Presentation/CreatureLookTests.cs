/*
 * Checks what a creature shows on its body: wounds, sprint trail, eyes and the search for its
 * skin. Most tests place players on a simulated reef, act through the owning client with Do, let
 * reef time pass and then read the result. The wound tests measure baked meshes through Centre and
 * DistanceToSkin, since the marks are drawn as a skinned mesh of their own that has to follow the
 * body. The last test needs no reef and builds a bare model by hand.
 */
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Particles;
using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Presentation;

namespace Mirkvale.Tests.Game.Presentation;

public sealed class CreatureLookTests
{
    [Fact]
    public void ABiteLeavesAWoundThatRidesOnTheBodyAndHealsAway()
    {
        using var reef = new TestReef();
        var (redClient, red) = reef.AddPlayer("TigerShark", team: 0, reef.At(0, 4, 0));
        var (blueClient, blue) = reef.AddPlayer("Dory", team: 1, reef.At(0, 4, 2.3f), hasHud: true);
        reef.RunSeconds(0.5f);
        var wounds = blue.WoundDecals!;
        var sheet = blue.GetInChildren<DecalSheet>()!;

        redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: true));
        reef.RunSeconds(0.2f);
        redClient.Do(() => red.Cast(ThingAction.Type.Bite, start: false));
        reef.RunSeconds(0.5f);

        Assert.Equal((1, 1), (wounds.Projectors.Count, wounds.DrawnWounds));
        // Taken in the creature's own frame, so that it can be compared after the body has moved
        // and turned.
        var before = blueClient.Get(() => Centre(sheet.Renderer!, blue));
        Assert.InRange(blueClient.Get(() => DistanceToSkin(sheet.Renderer!, blue)), 0, 0.3f);

        // Both position and rotation change. A mark left behind in the world would shift by
        // several units in the body's frame, far beyond the 0.1 allowed below.
        blueClient.Do(() => blue.Transform.SetPose(reef.At(6, 3, -4), Quaternion.Euler(20, 130, 0)));
        reef.RunSeconds(0.3f);
        Assert.InRange(Vector3.Distance(before, blueClient.Get(() => Centre(sheet.Renderer!, blue))), 0, 0.1f);

        // The assignment is also the argument: it sets the server's health to 100 and passes that
        // same 100 on to the call, so the stored and the announced health agree.
        reef.Server.Do(() => reef.Server.CopyOf(blue).RpcHPChange(reef.Server.CopyOf(blue).Health = 100, false));
        reef.RunSeconds(2);
        Assert.Empty(wounds.Projectors);
        // An empty projector list is not enough; the mesh has to go too, or the healed wound would
        // stay visible.
        Assert.Null(sheet.Renderer!.Mesh);
        Assert.Empty(blueClient.Complaints);
    }

    [Fact]
    public void TheEleventhWoundTakesThePlaceOfTheFirstAndIsDrawn()
    {
        using var reef = new TestReef();
        var (client, fish) = reef.AddPlayer("Dory", team: 1, reef.At(0, 4, 0), hasHud: true);
        reef.RunSeconds(0.5f);
        var (wounds, sheet) = (fish.WoundDecals!, fish.GetInChildren<DecalSheet>()!);

        var drawn = new List<Mesh?>();
        client.Do(() =>
        {
            // Steps of 30 degrees run from 0 to 300, so no two of the eleven wounds lie on the
            // same side. Each starts one unit from the fish and points back at it.
            for (var i = 0; i < 11; i++)
            {
                var side = Quaternion.AngleAxis(i * 30, Vector3.Forward) * Vector3.Right;
                wounds.AddProjector(-side, fish.Position + side, new Vector3(0.3f), Vector3.Up, uvID: -1);
                drawn.Add(sheet.Renderer!.Mesh);
            }
        });

        Assert.Equal((10, 10), (wounds.Projectors.Count, wounds.DrawnWounds));
        // The count stays at ten when the eleventh wound comes, so only a different mesh shows
        // that it was drawn.
        Assert.NotSame(drawn[^2], drawn[^1]);
        Assert.All(drawn, Assert.NotNull);
        // Wounds were added with a uvID of -1, yet each must end up with a valid index into the
        // sheet's rectangles.
        Assert.All(wounds.Projectors, wound => Assert.InRange(wound.UvIndex, 0, sheet.UvRectangles.Count - 1));
    }

    [Fact]
    public void ASprintLeavesATrailThatFadesWhenItEnds()
    {
        using var reef = new TestReef();
        var (client, fish) = reef.AddPlayer("TigerShark", team: 0, reef.At(0, 4, 0));
        var trail = fish.Transform.FindDescendant("Sprint")!.SceneObject.Require<ParticleSystem>();
        reef.RunSeconds(0.5f);
        Assert.False(trail.EmissionEnabled);

        client.Do(() => fish.IsSprinting = true);
        reef.RunSeconds(1);
        Assert.True(trail is { Enabled: true, EmissionEnabled: true });

        client.Do(() => fish.IsSprinting = false);
        reef.RunSeconds(0.6f);
        // Emission stops first while the system stays enabled, so that particles already out can
        // fade. Only about 3 s after the sprint is it switched off altogether.
        Assert.True(trail is { Enabled: true, EmissionEnabled: false });
        reef.RunSeconds(2.5f);
        Assert.False(trail.Enabled);
    }

    [Fact]
    public void TheEyesGlanceTogetherAndTakeOnTheBodysLooks()
    {
        using var reef = new TestReef();
        var (client, fish) = reef.AddPlayer("Dory", team: 1, reef.At(0, 4, 0));
        reef.RunSeconds(0.5f);
        var eyes = fish.GetInChildren<EyeLib>()!;
        Renderer[] balls = [eyes.leftEyeRenderer!, eyes.rightEyeRenderer!];

        // Twenty samples a quarter of a second apart cover 5 s. The set drops repeats, so its size
        // is the number of different glances, of which there must be at least three.
        var glances = new HashSet<Vector4>();
        for (var i = 0; i < 20; i++)
        {
            reef.RunSeconds(0.25f);
            var (left, right) = client.Get(() => (Placement(balls[0]), Placement(balls[1])));
            Assert.Equal(left, right);
            glances.Add(left);
        }

        Assert.InRange(glances.Count, 3, 20);
        Assert.All(glances, glance =>
        {
            // X and Y are the texture's scale and must stay at one; Z and W are its offset, which
            // makes the glance. An eye without an override yields a zero vector and fails here.
            Assert.Equal(Vector2.One, glance.AsVector2());
            Assert.InRange(MathF.Max(MathF.Abs(glance.Z), MathF.Abs(glance.W)), 0, 0.1f);
        });
        Assert.Subset(fish.GetDetailRenderers.Select(detail => detail.Renderer).ToHashSet(), balls.ToHashSet<Renderer?>());
        // The skin that carries the wounds must not be mistaken for an eye.
        Assert.DoesNotContain(fish.WoundDecals!.l_SkinnedMeshRenderer, balls);
        Assert.Empty(client.Complaints);

        static Vector4 Placement(Renderer eye) =>
            eye.Overrides.TryGet(Shaders.MainTexturePlacement, out Vector4 value) ? value : default;
    }

    [Theory]
    [InlineData(2, false)]
    [InlineData(6, true)]
    public void AModelOfSixPartsOrMoreMayHoldItsSkinDeepWithin(int parts, bool isFound)
    {
        using var peer = new TestPeer();
        var creature = Dummies.Place<LivingEntity>();
        var model = new SceneObject("Model").Add<AnimationPlayer>();
        for (var i = 0; i < parts; i++)
            model.SceneObject.AddChild($"Part {i}");
        // The skin hangs below the last part, not directly below the model. With two parts that
        // depth is not searched and the setup throws; with six it is found.
        var skin = model.Transform.Children[^1].SceneObject.AddChild("Skin").Add<SkinnedMeshRenderer>();

        if (!isFound)
        {
            Assert.Throws<InvalidOperationException>(() => DetailRenderer.SetupDetailRenderers(creature, model));
            return;
        }

        var renderers = DetailRenderer.SetupDetailRenderers(creature, model);
        // The order matters: the skin comes first and the wound decals second.
        Assert.Same(skin, renderers[0].Renderer);
        Assert.Same(creature.WoundDecals, renderers[1]);
        Assert.Same(skin, creature.WoundDecals!.l_SkinnedMeshRenderer);
    }

    /// <summary>Of the drawn marks, in the creature's own frame.</summary>
    private static Vector3 Centre(SkinnedMeshRenderer marks, LivingEntity creature)
    {
        // Baked positions are in the marks' local space. The product takes them to the world first
        // and then, through the inverse, into the creature's frame. The mesh needs at least one
        // vertex, as the average over none is not a number.
        var posed = marks.Bake();
        Matrix4x4.Invert(creature.Transform.Matrix, out var toCreature);
        var toLocal = marks.Transform.Matrix * toCreature;
        return posed.Positions.Aggregate(Vector3.Zero, (sum, p) => sum + Vector3.Transform(p, toLocal))
            / posed.Positions.Length;
    }

    /// <summary>
    /// Finds for each mark vertex the nearest skin vertex in world space and returns the worst of
    /// these distances, so a single stray vertex is enough to fail. It measures to vertices and not
    /// to faces, so a mark lying flat on a large triangle still gets a distance above zero.
    /// </summary>
    private static float DistanceToSkin(SkinnedMeshRenderer marks, LivingEntity creature)
    {
        var skin = creature.WoundDecals!.l_SkinnedMeshRenderer!;
        var body = skin.Bake().Positions.Select(p => Vector3.Transform(p, skin.Transform.Matrix)).ToList();
        return marks.Bake().Positions.Select(p => Vector3.Transform(p, marks.Transform.Matrix))
            .Max(mark => body.Min(point => Vector3.Distance(mark, point)));
    }
}
