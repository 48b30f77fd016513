using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>What an AI creature perceives: the foods and enemies in its range, looked over twice a second.</summary>
public sealed class ViewRadius : Component
{
    private const float ScanSeconds = 0.5228f;
    private const float LongestFrame = 0.05f;

    /// <summary>Seconds of grace before a creature that has entered play looks around.</summary>
    private const float FirstScanDelay = 8;

    /// <summary>With more than this in view, the scene is not searched for anything new.</summary>
    private const int EnoughInView = 3;

    private readonly Comparison<ActiveThing> _nearestFirst;
    private float _updateTime;

    public ViewRadius() => _nearestFirst = (a, b) => SquaredDistanceTo(a).CompareTo(SquaredDistanceTo(b));

    public LivingEntity? Main { get; set; }

    /// <summary>Nearest first as of the last search. An entry may have been destroyed since.</summary>
    public List<ActiveThing> thingsIn { get; } = [];

    protected override void OnEnabled()
    {
        Main ??= GetInParents<LivingEntity>();
        if (Main is { IsServerAI: true })
            (_updateTime, Main.IsContolledExternaly) = (-FirstScanDelay, false);
    }

    protected override void OnFrame()
    {
        if (Main is not { IsServerAI: true, CanAct: true } viewer)
            return;

        _updateTime += MathF.Min(Time.Delta, LongestFrame);
        if (_updateTime < ScanSeconds)
            return;

        _updateTime = 0;
        DropOneStale(viewer);
        if (thingsIn.Count <= EnoughInView)
            Refill(viewer);
    }

    // A trinket is left out: no message can name it, so the server could tell nobody of a bite that the AI landed.
    private static bool IsOfInterest(LivingEntity viewer, ActiveThing thing) =>
        thing is { IsDestroyed: false, Dead: false } and not Trinket
        && (thing.netPlayer is null || (thing.Team >= 0 && thing.Team != viewer.Team));

    private void DropOneStale(LivingEntity viewer)
    {
        var index = 0;
        while (index < thingsIn.Count && IsOfInterest(viewer, thingsIn[index])
            && viewer.DistanceTo(thingsIn[index]) <= viewer.GroupRange)
        {
            index++;
        }

        if (index == thingsIn.Count)
            return;

        // By value: missing a hunted body takes it off the list already.
        var stale = thingsIn[index];
        if (stale.Exists())
            viewer.Miss(stale);
        thingsIn.Remove(stale);
    }

    private void Refill(LivingEntity viewer)
    {
        foreach (var thing in Scene.All<ActiveThing>())
        {
            if (viewer.DistanceTo(thing) < viewer.GroupRange && IsOfInterest(viewer, thing)
                && thing.SceneObject.Name != viewer.SceneObject.Name && !thingsIn.Contains(thing))
            {
                thingsIn.Add(thing);
                viewer.Confront(thing);
            }
        }

        thingsIn.Sort(_nearestFirst);
    }

    private float SquaredDistanceTo(ActiveThing thing) => Vector3.DistanceSquared(Transform.Position, thing.Position);
}
