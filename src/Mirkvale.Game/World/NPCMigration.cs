using Mirkvale.Game.Creatures;
using Mirkvale.Game.Fish;
using Mirkvale.Game.Helpers;

namespace Mirkvale.Game.World;

/// <summary>Leads every fish of one species round a closed path, behind a point that travels along it.</summary>
public sealed class NPCMigration : Component
{
    public enum FishClass
    {
        Salmon,
        Alburmus,
    }

    public BezierSpline? Bezier { get; set; }

    public FishClass FishType { get; set; }

    /// <summary>Brings the fish of switched-off cells to the leading point when it comes into view.</summary>
    public bool Teleport { get; set; } = true;

    /// <summary>A fish farther from the point than this is lost.</summary>
    public float FollowDistance { get; set; } = 30;

    /// <summary>Laps a second.</summary>
    public float Speed { get; set; } = 0.1f;

    /// <summary>A fish this near the point is left alone.</summary>
    public float Range { get; set; } = 5;

    public float TimeT => Time.Now * Speed % 1;

    /// <summary>Whether the leading point's cell is switched on.</summary>
    public bool IsMigrationVisible
    {
        get;
        set
        {
            if (value && !field && Teleport)
                BringHiddenFish();
            field = value;
        }
    }

    private HashSet<LivingEntity>? Population =>
        LivingEntity.Fishes.GetValueOrDefault(FishType == FishClass.Salmon ? typeof(Salmon) : typeof(Alburnus));

    protected override void OnPhysicsStep()
    {
        if (Population is not { } population || Bezier is null)
            return;

        var lead = Bezier.GetPoint(TimeT);
        if (Map.Instance?.Root?.GetTreeFor(lead.X, lead.Z) is { } cell)
            IsMigrationVisible = cell.SceneObject.IsActiveInHierarchy;

        foreach (var fish in population)
        {
            if (fish.IsContolledExternaly)
                return;
            Lead(fish, lead);
        }
    }

    private void Lead(LivingEntity fish, Vector3 point)
    {
        var distance = Vector3.Distance(fish.Position, point);
        if (distance > FollowDistance)
        {
            fish.IsLostFromMigration = true;
        }
        else if (distance > Range)
        {
            fish.IsLostFromMigration = false;
            var towards = Quaternion.Look(point - fish.Position, fish.Upward);
            fish.TargetRotation = Quaternion.Blend(fish.TargetRotation, towards, Time.Step * 5);
            fish.IsSwimming = true;
            if (distance > 2 * Range && fish.Energy > 0.7f)
                fish.IsSprinting = true;
        }
    }

    private void BringHiddenFish()
    {
        if (Bezier is null || Population is not { } population)
            return;

        foreach (var fish in population.Where(fish => !fish.SceneObject.IsActiveInHierarchy).ToList())
        {
            fish.Transform.Position = Bezier.GetPoint(TimeT + 0.02f);
            fish.Transform.SetParent(Map.Instance?.Root?.Transform);
            fish.CurrentSpeed = 1;
        }
    }
}
