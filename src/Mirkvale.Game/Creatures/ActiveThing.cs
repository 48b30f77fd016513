using Mirkvale.Game.Helpers;
using Mirkvale.Game.Match;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

/// <summary>The networked body of everything that can be eaten, bitten or damaged: creatures and foods.</summary>
public partial class ActiveThing : NetComponent, IEatable
{
    /// <summary>The height of the water's surface.</summary>
    public const float WaterLevel = -0.5f;

    public enum SkinType
    {
        Leather,
        Scale,
        Plate,
    }

    public enum MouthType
    {
        Teeth,
        Beak,
        Empty,
    }

    public SkinType Skin { get; set; }

    /// <summary>Seconds that an attack locks out the next one; it also hastens the attack's own motion.</summary>
    public float AttackSpeed { get; set; } = 1;

    public float mSpd { get; set; } = 1.5f;

    public float DamageStat { get; set; } = 0.1f;

    public float DefenseStat { get; set; } = 0.1f;

    /// <summary>The speed without any status effect, which a respawn restores; likewise the other two.</summary>
    public float mSpdBK { get; set; } = 1.5f;

    public float DamageStatBK { get; set; } = 0.1f;

    public float DefenseStatBK { get; set; } = 0.1f;

    /// <summary>Camouflaged or hiding: passed over by a hunter's search.</summary>
    public bool Invisible { get; set; }

    public bool CanBeEaten { get; set; } = true;

    public bool canBeEaten
    {
        get => CanBeEaten;
        set => CanBeEaten = value;
    }

    /// <summary>The slot in the map's registry; -1 while unregistered.</summary>
    public int ID { get; set; } = -1;

    /// <summary>Left out when the map files bodies into its cells.</summary>
    public bool IsSuperStatic { get; set; }

    /// <summary>Name, team and health bar. Foods have none.</summary>
    public NetworkRoomPlayer? netPlayer { get; private set; }

    /// <summary>0 red, 1 blue, -1 none.</summary>
    public int Team => netPlayer?.playerTeam ?? NetworkRoomPlayer.NoTeam;

    public ResourceReference? Refe => Get<ResourceReference>();

    /// <summary>The bodies joined to this one by a bite, whichever of the two bit.</summary>
    public List<ActiveThing> Bitten { get; } = [];

    /// <summary>Out of play: dead, or waiting to enter. Such a body neither acts nor is seen or hurt.</summary>
    public virtual bool IsHidden => false;

    /// <summary>Whether this peer decides how the body moves, rather than being told.</summary>
    protected bool HasAuthority => !CustomNetworkManager.IsClient || IsServer || IsOwned;

    protected static CustomNetworkManager Manager => CustomNetworkManager.Required;

    public bool IsTeamMateOf(ActiveThing other) =>
        netPlayer is not null && other.netPlayer is not null && Team == other.Team;

    /// <summary>Marks the end of a body that was used up or destroyed; taking it away is the server's matter.</summary>
    public virtual void Remove()
    {
    }

    public void DestroySelf(float time) => Log.Info("销毁自身");

    protected IEnumerator<Wait> RemoveAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        Remove();
    }

    protected override void OnCreated()
    {
        netPlayer = Get<NetworkRoomPlayer>();
        CanBeEaten = true;
    }

    protected override void OnFirstFrame()
    {
        // Stored first, so that the template's mass survives; only kinds with a size rule of their own react.
        _scale = Transform.LocalScale.X;
        Scale = _scale;

        MaxHealth = CalculateMaxHP(Scale, HealthStat);
        Health = MaxHealth;
        (mSpdBK, DamageStatBK, DefenseStatBK) = (mSpd, DamageStat, DefenseStat);
    }

    protected override void OnDestroyed()
    {
        if (!SceneObject.Peer.IsShuttingDown)
            Remove();
    }
}
