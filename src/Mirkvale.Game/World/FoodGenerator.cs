using Mirkvale.Engine.Physics;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Foods;
using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.World;

/// <summary>Keeps the sea floor stocked with food, a little at a time. It sits beside the <see cref="Map"/>.</summary>
public sealed class FoodGenerator : Component
{
    private const string SwampMap = "beta map";
    private const int FramesPerPass = 3;
    private const float RayLength = 500;

    /// <summary>The share of its target up to which a stock is refilled.</summary>
    private const float RefillShare = 0.66f;

    private static readonly Vector3 hv = new(0, 5, 0);

    public List<Bumph> BumphList { get; set; } = [];

    public List<Sugar> CandyList { get; set; } = [];

    public List<Shrimp> ShrimpList { get; set; } = [];

    public int ShrimpAmount { get; set; } = 10;

    public int BumphAmount { get; set; } = 30;

    public int CandyAmount { get; set; } = 30;

    /// <summary>The search for a seabed food's place starts between these two heights over the water level.</summary>
    public float MaxBumphDepth { get; set; } = -1;

    public float MinBumphDepth { get; set; }

    /// <summary>A corner of the area to stock.</summary>
    public Vector3 StartVector { get; set; }

    /// <summary>The opposite corner.</summary>
    public Vector3 EndVector { get; set; }

    /// <summary>Whole seconds since 1970.</summary>
    public static long UnixTimemap() => TimeProvider.System.GetUtcNow().ToUnixTimeSeconds();

    /// <summary>
    /// Puts a copy above a random spot of the floor, for this peer alone; null when the spot has no floor.
    /// </summary>
    public ActiveThing? SpawnLikeFood(SceneObject template)
    {
        if (!FindFloor(RandomX(), ActiveThing.WaterLevel, out var floor))
            return null;

        var copy = Plant(template.Require<ActiveThing>(), floor);
        copy.Transform.Position += hv;
        return copy;
    }

    protected override void OnFirstFrame()
    {
        if (CustomNetworkManager.IsClient)
            Enabled = false;
        else
            StartRoutine(Refill(hasShrimps: !Scene.Name.Equals(SwampMap, StringComparison.OrdinalIgnoreCase)));
    }

    private static ActiveThing Plant(ActiveThing template, in Hit floor) =>
        Create(template, floor.Point + floor.Normal / 7, Quaternion.Look(floor.Normal));

    private static ActiveThing Create(ActiveThing template, Vector3 position, Quaternion rotation)
    {
        var copy = template.Instantiate(position, rotation);
        copy.Scale = Rng.Real(copy.MinSize, copy.MaxSize);
        return copy;
    }

    private static void Announce(ActiveThing food)
    {
        if (CustomNetworkManager.IsServer)
            NetServer.Current.Spawn(food.SceneObject);
    }

    private IEnumerator<Wait> Refill(bool hasShrimps)
    {
        for (var frame = 1L; Enabled; frame++)
        {
            yield return Wait.EndOfFrame;
            if (frame % FramesPerPass != 0)
                continue;

            if (BumphAmount * RefillShare > Bumph.Amount + 1
                && FindFloor(RandomX(), ActiveThing.WaterLevel + Rng.Real(MinBumphDepth, MaxBumphDepth), out var floor))
            {
                Announce(Plant(Rng.Pick(BumphList), floor));
            }

            if (Gameplay.GM == Gameplay.Mode.Halloween && Sugar.Amount < CandyAmount
                && FindFloor(RandomX(), ActiveThing.WaterLevel - Rng.Integer(0, 10), out floor))
            {
                Announce(Plant(Rng.Pick(CandyList), floor));
            }

            if (hasShrimps && ShrimpAmount * RefillShare > Shrimp.Amount && FindFloor(RandomX(), 0, out floor))
                Announce(Create(Rng.Pick(ShrimpList), floor.Point + floor.Normal, Quaternion.Identity));
        }
    }

    private float RandomX() => Rng.Real(StartVector.X, EndVector.X);

    private bool FindFloor(float x, float y, out Hit floor) => Casts.Ray(
        new Vector3(x, y, Rng.Real(StartVector.Z, EndVector.Z)), Vector3.Down, RayLength, Layers.GroundMask, out floor);
}
