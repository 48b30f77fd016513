using Mirkvale.Game.Creatures;

namespace Mirkvale.Game.SeaLife;

/// <summary>
/// A school or pack, on an object of its own and on one peer only. It keeps its members, its leader, its centre and
/// its heading; the members do their own steering.
/// </summary>
public sealed partial class LivingEntityGroup : Component
{
    private readonly List<LivingEntity> _LivingEntityes = [];
    private LivingEntity? _leader;

    /// <summary>In the order of joining. An entry may have been destroyed since the last physics step.</summary>
    public IReadOnlyList<LivingEntity> LivingEntityes => _LivingEntityes;

    public LivingEntity? Leader { get => _leader.OrNull(); set => _leader = value; }

    /// <summary>No bigger member takes over, and the centre and heading are the leader's own.</summary>
    public bool PermanentLeader { get; set; }

    /// <summary>Keeps members however far they are from the leader.</summary>
    public bool DontLeaveBehind { get; set; }

    /// <summary>Takes no newcomers by contact.</summary>
    public bool Locked { get; set; }

    /// <summary>The room that each member adds to <see cref="Density"/>.</summary>
    public float DensityIntensity { get; set; } = 0.3f;

    /// <summary>How far from the centre a member may drift before it turns back.</summary>
    public float Density { get; set; }

    public Vector3 Center { get; private set; }

    /// <summary>A short vector along the group's heading.</summary>
    public Vector3 Direction { get; private set; }

    public static LivingEntityGroup CreateGroup(LivingEntity f1, LivingEntity f2)
    {
        var group = new SceneObject("Group").Add<LivingEntityGroup>();
        group.AddLivingEntity(f1);
        group.AddLivingEntity(f2);
        group.FindCenterAndDirection(group.SumOverPresent());
        return group;
    }

    /// <summary>Moves the members of <paramref name="f2"/> into <paramref name="f1"/>.</summary>
    public static void MergeGroups(LivingEntityGroup f1, LivingEntityGroup f2)
    {
        if (f1 == f2)
            return;

        foreach (var member in f2._LivingEntityes.FindAll(member => member.Exists()))
            f1.AddLivingEntity(member);
        f2.SceneObject.Destroy();
    }

    public void AddLivingEntity(LivingEntity f)
    {
        // Listed first, so that a member who joins again never leaves the group empty.
        _LivingEntityes.Add(f);
        f.Group?.RemoveLivingEntity(f);
        f.Group = this;
        OfferLead(f);
        FitDensity();
    }

    public void RemoveLivingEntity(LivingEntity f)
    {
        _LivingEntityes.Remove(f);
        f.Group = null;
        if (_LivingEntityes.Count == 0)
        {
            SceneObject.Destroy();
            return;
        }

        if (f == _leader)
            (_leader, PermanentLeader) = (null, false);
        FitDensity();
    }

    private void OfferLead(LivingEntity member)
    {
        if (!PermanentLeader && (Leader is not { } leader || member.Scale > leader.Scale))
            Leader = member;
    }

    private void FitDensity() => Density = DensityIntensity * _LivingEntityes.Count;
}
