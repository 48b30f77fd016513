/*
 * Builds the seasonal features on roots that MapLife has placed. The hand and the house act on the
 * match, so their triggers are made on headless peers too. Pumpkins, baubles and gifts are made
 * only where the map is seen, and for that reason Pumpkins and Gift can call the static Show,
 * which doesn't test for it.
 */
using Mirkvale.Content.Foods;
using Mirkvale.Content.Maps.Life.Models;
using Mirkvale.Engine.Animation;
using Mirkvale.Engine.Physics;
using Mirkvale.Game.Foods;
using Mirkvale.Game.World;

namespace Mirkvale.Content.Maps.Life;

/// <summary>The props of Halloween and of Christmas.</summary>
internal static class Holidays
{
    private const int PumpkinsInAPatch = 4;

    /// <summary>
    /// The tracks are named after the children that Gift adds, so the names must change together.
    /// Both offsets grow in step with time from nothing: the lid tips back and slides off while the
    /// sweets spin upwards.
    /// </summary>
    private static readonly AnimationClip Unwrapping = new("Unwrap", 0.8f, WrapMode.Hold,
        new BoneTrack("Lid", time => new BoneOffset(new Vector3(-75, 20, 0), new Vector3(0, 0.2f, -0.55f)) * time),
        new BoneTrack("Sweets", time => new BoneOffset(Vector3.Up * 200, Vector3.Up * 0.6f) * time));

    public static void Hand(Feature hand)
    {
        // Scaling the root scales all that hangs from it, so the sizes below are for a hand of
        // size 1. The outer trigger, for one, reaches 2 times the plan's size.
        hand.Root.Transform.LocalScale = new Vector3(hand.Plan.Size);
        // Attached without a test for being seen, because the palm needs the wrist on a headless
        // peer as well.
        var (wrist, renderer) = HandModel.AttachTo(hand.Root);
        hand.Root.Add(new SphereCollider { Radius = 2, IsTrigger = true });
        hand.Root.Add(new ZombieHand { renderer = renderer });
        // The catch zone is a child of the wrist and so follows it when the hand moves.
        var palm = wrist.AddChild("Palm", Vector3.Up * 0.15f);
        palm.Add(new Rigidbody { IsKinematic = true });
        palm.Add(new SphereCollider { Radius = 0.2f });
        palm.Add<ZombieHandCatchZone>();
    }

    /// <summary>It stands on posts and has no walls, so that a zombie can swim in from any side.</summary>
    public static void House(Feature house)
    {
        house.Show(HolidayModels.House);
        var size = house.Plan.Size;
        // The trigger reaches from 0.05 of the size below the root to 0.35 above it.
        house.Root.Add(new BoxCollider
        {
            Center = Vector3.Up * size * 0.15f,
            Size = new Vector3(
            0.7f, 0.4f, 0.7f) * size,
            IsTrigger = true
        });
        house.Root.Add<CikCikDomcek>();
    }

    public static void Pumpkins(Feature patch)
    {
        // Nothing is made until the list is spread into Choices below. Going through it a second
        // time would make a second set of pumpkins.
        var pumpkins = Enumerable.Range(0, PumpkinsInAPatch).Select(i =>
        {
            // The pumpkins shrink in turn to 1, 0.88, 0.76 and 0.64 of the plan's size.
            var (pumpkin, size) = (patch.Root.AddChild("Pumpkin"), patch.Plan.Size * (1 - 0.12f * i));
            var spoke = FoodSculptor.Spoke((float)i / PumpkinsInAPatch) * patch.Plan.Size;
            // Each one asks for the ground at its own place, so that on a slope none floats or
            // sinks for being level with the root.
            pumpkin.Transform.Position =
                patch.PointAt(patch.Plan.At + new Vector2(spoke.X, spoke.Z)) + Vector3.Up * size * 0.3f;
            Feature.Show(pumpkin, HolidayModels.Pumpkin, size);
            pumpkin.Add<RotateTowardsMainCamera>();
            return pumpkin;
        });
        patch.Root.Add(new RandomDisableObject { Choices = [.. pumpkins] });
    }

    /// <summary>A toy for each player alone: on the server, AI players would chase it for ever.</summary>
    public static void Bauble(Feature bauble)
    {
        bauble.Show(HolidayModels.Bauble);
        bauble.Root.Add(new Rigidbody { Mass = 0.3f, Drag = 2, AngularDrag = 2 });
        bauble.Root.Add(new SphereCollider { Radius = bauble.Plan.Size * 0.4f });
        bauble.Root.Add(new ChristmasDecoration { DecorationType = ChristmasDecoration.DecorType.Ball });
        bauble.Root.Add<ChristmasDecorationPosition>();
    }

    public static void Gift(Feature gift)
    {
        // The root carries the size, so the models are shown at scales that don't include it.
        gift.Root.Transform.LocalScale = new Vector3(gift.Plan.Size);
        Feature.Show(gift.Root, HolidayModels.Box, 1, gift.Plan.Colour);
        // The lid gets no tint and stays white, whatever the colour of the box.
        Feature.Show(gift.Root.AddChild("Lid", Vector3.Up * HolidayModels.BoxHeight), HolidayModels.Lid, 1);
        var sweets = gift.Root.AddChild("Sweets", Vector3.Up * 0.25f);
        Feature.Show(sweets, FoodModels.Sugars[^1], 0.45f);
        gift.Root.Add(new AnimationPlayer { Clips = [Unwrapping] });
        gift.Root.Add<RandomlyRunAnimation>();
        gift.Root.Add(new BoxCollider { Center = Vector3.Up * 0.25f, Size = new Vector3(0.7f, 0.6f, 0.7f) });
        // The sweets begin as disabled food, and the gift holds on to them so that they can be
        // enabled later.
        gift.Root.Add(new ChristmasGift { boxfood = [sweets.Add(new SimpleFood { Enabled = false })] });
    }
}
