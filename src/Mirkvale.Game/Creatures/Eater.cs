using Mirkvale.Engine.Physics;
using Mirkvale.Game.Foods;
using Mirkvale.Game.Match;

namespace Mirkvale.Game.Creatures;

/// <summary>
/// The mouth sensor: a child of a creature that marks its mouth, sized by a sphere collider that never collides. It
/// is active only while an action plays, and sweeps only on the local player's own creature.
/// </summary>
public sealed class Eater : Component
{
    private const int MaxHits = 10;
    private const float checkTime = 0.1f;

    /// <summary>How far ahead it sweeps, in radii.</summary>
    private const float SweepLength = 1.5f;

    private readonly List<Hit> hits = new(MaxHits);
    private float nowCheckTime;

    /// <summary>The sensor's world scale along x, as of the creature's last change of size.</summary>
    private float scale;

    public LivingEntity? Main { get; set; }

    /// <summary>The foods and enemies found by the last sweep. An entry may have been destroyed since.</summary>
    public List<IEatable> thingsIn { get; } = new(MaxHits);

    /// <summary>In the sensor's own space.</summary>
    public float Radius => Require<SphereCollider>().Radius * 1.2f;

    private float WorldRadius => Radius * scale;

    private Vector3 SweepDirection => Main?.Forward ?? Transform.Forward;

    /// <summary>Whether a sweep would touch a body now, worked out for that body alone.</summary>
    public bool Reaches(ActiveThing thing)
    {
        var radius = WorldRadius;
        var far = Transform.Position + SweepDirection * radius * SweepLength;
        return Touches(thing, Transform.Position, radius) || Touches(thing, far, radius);
    }

    /// <summary>Takes the sensor's size afresh. The creature's new size is not needed: it is already applied.</summary>
    public void RecalculateScale(float _) => scale = Transform.WorldScale.X;

    /// <summary>
    /// Keeps the sweep sized to <paramref name="creature"/> from now on. The creature calls this when it is made, as
    /// the sensor sleeps until the first action and the attack reach is measured from it before then.
    /// </summary>
    internal void FollowScaleOf(LivingEntity creature)
    {
        RecalculateScale(creature.Scale);
        creature.OnScale += RecalculateScale;
    }

    protected override void OnCreated()
    {
        SceneObject.Layer = Layers.MouthSensor;
        Require<SphereCollider>().Enabled = false;
    }

    protected override void OnFirstFrame()
    {
        if (Main is null)
        {
            Main = GetInParents<LivingEntity>();
            Log.Info($"NULL MAIN  {Main}");
        }

        RecalculateScale(Main?.Scale ?? 0);
    }

    protected override void OnPhysicsStep()
    {
        if (Main is not { IsMyPlayer: true } owner || (nowCheckTime += Time.Step) <= checkTime)
            return;

        nowCheckTime = 0;
        Sweep(owner);
    }

    protected override void OnDisabled() => thingsIn.Clear();

    private static bool Touches(ActiveThing thing, Vector3 point, float radius) =>
        Vector3.Distance(point, thing.Collider?.ClosestPoint(point) ?? thing.Position) <= radius;

    private static bool IsPrey(LivingEntity owner, IEatable eatable) =>
        eatable is not LivingEntity creature
        || (creature != owner && creature is { IsHidden: false, netPlayer: not null } && !owner.IsTeamMateOf(creature));

    private void Sweep(LivingEntity owner)
    {
        var radius = WorldRadius;
        var width = CustomNetworkManager.IsClient ? radius : radius * 1.5f;
        var mask = CustomNetworkManager.Required.FoodAndFindFishLayer;
        Casts.SphereAll(Transform.Position, width, SweepDirection, radius * SweepLength, mask, hits);

        thingsIn.Clear();
        for (var i = 0; i < Math.Min(hits.Count, MaxHits); i++)
        {
            if (hits[i].Body?.Get<IEatable>() is { } eatable && IsPrey(owner, eatable)
                && (!hits[i].Collider.IsTrigger || eatable is PassiveFloater))
            {
                thingsIn.Add(eatable);
            }
        }
    }
}
