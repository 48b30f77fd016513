using Mirkvale.Content.Bodies;
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Effects;
using Mirkvale.Content.Maps;
using Mirkvale.Engine.Rendering;

namespace Mirkvale.Content.Backdrop;

/// <summary>
/// The reef with fish swimming by, seen from a drifting camera. It is only a picture: no rule runs in it.
/// </summary>
public static class ReefBackdrop
{
    public const string SceneName = "Reef";

    private const string Map = "Alpha map";

    /// <summary>Beyond the far side of the farthest round.</summary>
    private const float BakedReach = 40;

    /// <summary>Degrees; the camera looks a little up, towards the light.</summary>
    private static readonly Vector3 Heading = new(-6, 8, 0);

    private static readonly Vector3 Eye = new(-1.2f, -13.6f, -6.5f);

    /// <summary>Rounds are placed from the camera's spot: x to its right, z ahead.</summary>
    private static readonly Shoal[] Shoals =
    [
        new("Butterfly", Count: 5, Scale: 0.42f, Spread: 1, new(new(-0.5f, 0.2f, 6.5f), new(3.6f, 1.8f), 24, 0.68f)),
        new("Dory", Count: 4, Scale: 0.45f, Spread: 1, new(new(1, -0.9f, 8), new(3.2f, 2.4f), -28, 0.86f)),
        new("Goldfish", Count: 7, Scale: 0.27f, Spread: 1.1f, new(new(0, 1.6f, 9), new(5.5f, 2.5f), 30, 0.86f)),
        new("Alburnus", Count: 22, Scale: 0.33f, Spread: 2.2f, new(new(0, 5.5f, 15), new(8, 4), -32, 0.66f))
        {
            IsBaked = true,
        },
        new("BlacktipShark", Count: 1, Scale: 2, Spread: 0, new(new(0, 4.6f, 14), new(13, 4.5f), 44, 0.8f)),
    ];

    private static readonly Vector3[] Vents = [new(-4, -3, 9), new(6, -3, 14)];

    /// <summary>Builds it into the current scene, and returns its camera.</summary>
    public static Camera Build()
    {
        Seascape.Of(Map).Build();
        var stage = new SceneObject("Backdrop");
        stage.Transform.SetPose(Eye, Quaternion.Euler(0, Heading.Y, 0));
        var random = new RandomSource(RandomSource.SeedOf(SceneName));
        foreach (var shoal in Shoals)
            AddShoal(stage, shoal, random);
        var vent = Resources.Require<SceneObject>(EffectContent.BubbleVent);
        foreach (var place in Vents)
            vent.Instantiate(stage.Transform).Transform.LocalPosition = place;

        var camera = stage.AddChild("Camera");
        camera.Add(new Drifter { Pitch = Heading.X });
        UnderwaterLook.AddTo(camera);
        return camera.Add<Camera>();
    }

    private static void AddShoal(SceneObject stage, Shoal shoal, RandomSource random)
    {
        var body = Species.Named(shoal.Species).Body;
        for (var i = 0; i < shoal.Count; i++)
        {
            var fish = stage.AddChild(shoal.Species);
            fish.Transform.LocalScale = new Vector3(shoal.Scale * random.Real(0.85f, 1.15f));

            // Evenly along the round and scattered across it, so that no two swim through each other.
            var round = shoal.Round;
            var lead = (i - shoal.Count / 2f) / shoal.Count * shoal.Spread * 4 / round.Length;
            var aside = random.InsideUnitSphere() * shoal.Spread * new Vector3(0.4f, 0.8f, 0.8f);
            var swimmer = fish.Add(new RoundSwimmer
            {
                Round = round with { Middle = round.Middle + aside, Start = round.Start + lead },
                Phase = random.Value(),
            });
            if (!shoal.IsBaked)
            {
                body.AttachTo(fish);
                continue;
            }

            var baked = body.AttachBakedTo(fish, BakedReach);
            (baked.AnimationName, baked.currentAnimationDelta) = (RoundSwimmer.SwimClip, swimmer.Phase);
            baked.speed = RoundSwimmer.StrokeSpeed(swimmer.Phase);
        }
    }

    private sealed record Shoal(string Species, int Count, float Scale, float Spread, Round Round)
    {
        /// <summary>For a crowd that is always far off: it swims by frames that all its fish share.</summary>
        public bool IsBaked { get; init; }
    }
}
