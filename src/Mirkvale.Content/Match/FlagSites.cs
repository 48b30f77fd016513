using Mirkvale.Content.Maps;
using Mirkvale.Content.Maps.Land;
using Mirkvale.Content.Screens.Style;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Content.Match;

/// <summary>The two bases and the three flags of a map, with their spawn points and the start positions.</summary>
internal static class FlagSites
{
    private const int Spots = 8;

    /// <summary>How far out the spots lie, as a share of the clearing's radius.</summary>
    private const float SpotReach = 0.55f;

    /// <summary>Above the floor, where the water is deep enough.</summary>
    private const float SwimmingHeight = 4;

    /// <summary>The room that a large hero needs to appear in.</summary>
    private const float Clearance = 1.5f;

    /// <summary>How far ahead of a spot the water is looked at, in steps, to swim clear of banks.</summary>
    private const int OpenSteps = 8;

    private const float StepLength = 5;

    /// <summary>Turns away from the bearing of the faced point, in degrees, nearest first.</summary>
    private static readonly float[] Turns = [0, 20, -20, 40, -40, 60, -60, 80, -80, 100, -100, 120, -120];

    public static void Add(Seascape seascape)
    {
        AddFlag(seascape, seascape.RedBase, TeamFlag.FlagState.Red);
        AddFlag(seascape, seascape.BlueBase, TeamFlag.FlagState.Blue);

        // An AI player roams around the place where it was created, and that is all that draws it to a flag.
        var starts = new SceneObject("Start positions");
        foreach (var site in seascape.Flags)
        {
            AddFlag(seascape, site, TeamFlag.FlagState.Free);
            AddSpots<NetStartPosition>(starts, seascape, site, MiddleOf(site));
        }
    }

    /// <summary>Where creatures swim over a clearing.</summary>
    public static Vector3 MiddleOf(Site site) =>
        site.Centre + Vector3.Up * MathF.Min(SwimmingHeight, (Seascape.WaterLevel - site.Centre.Y) / 2);

    private static void AddFlag(Seascape seascape, Site site, TeamFlag.FlagState owner)
    {
        var root = new SceneObject(site.Name) { Transform = { Position = MiddleOf(site) } };
        root.Add<NetObject>();
        var spawns = root.AddChild("Spawn points");
        var isMiddle = site == seascape.Flags[1];
        AddSpots<SpawnPoint>(spawns, seascape, site, isMiddle ? site.Centre : seascape.Flags[1].Centre);
        var flag = root.Add(new TeamFlag
        {
            flageName = site.Name,
            ctrTeam = owner,
            isCanOccupy = owner == TeamFlag.FlagState.Free,
            spawnNode = spawns.Transform,
            downOffset = FlagModel.Travel,
            redColor = Theme.RedTeam,
            blueColor = Theme.BlueTeam,
        });
        if (!Peer.Current.IsHeadless)
            FlagModel.AddTo(flag, seascape, site);
    }

    /// <summary>A circle of markers in the open water of a clearing, each of them level and facing a point.</summary>
    private static void AddSpots<T>(SceneObject parent, Seascape seascape, Site site, Vector3 faced)
        where T : Component, new()
    {
        var circle = Enumerable.Range(0, Spots)
            .Select(i => Quaternion.Euler(0, 360 * (i + 0.5f) / Spots, 0) * Vector3.Forward)
            .Select(outward => MiddleOf(site) + outward * site.Radius * SpotReach);
        foreach (var spot in circle.Where(spot => seascape.IsOpenWater(spot, Clearance)).DefaultIfEmpty(MiddleOf(site)))
        {
            var marker = parent.AddChild(typeof(T).Name);
            marker.Transform.SetPose(spot, Facing(seascape, spot, (faced - spot).Place.AtHeight(0)));
            marker.Add<T>();
        }
    }

    /// <summary>Of the headings with the longest run of open water ahead, the nearest to the bearing.</summary>
    private static Quaternion Facing(Seascape seascape, Vector3 spot, Vector3 bearing)
    {
        var headings = Turns.Select(turn => Vector3.Normalize(Quaternion.Euler(0, turn, 0) * bearing));
        return Quaternion.Look(headings.MaxBy(heading => OpenAhead(seascape, spot, heading)));
    }

    private static int OpenAhead(Seascape seascape, Vector3 spot, Vector3 heading) =>
        Enumerable.Range(1, OpenSteps)
            .TakeWhile(step => seascape.IsOpenWater(spot + heading * step * StepLength, Clearance))
            .Count();
}
