using Mirkvale.Game.FrontEnd;
using Mirkvale.Game.Player;
using Mirkvale.Game.SeaLife;
using Mirkvale.Game.Skills;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

/// <summary>
/// Every creature, a player's or the server's. Controls and AI steer it through the same values
/// (<see cref="TargetRotation"/>, <see cref="GoVector"/>, <see cref="IsSwimming"/>, <see cref="IsSprinting"/>), and a
/// species turns them into motion. This file holds what is synchronised, and the creature's beginning and end.
/// </summary>
public partial class LivingEntity : ActiveThing
{
    /// <summary>The <see cref="playerStatus"/> of a creature in play.</summary>
    public const int InPlay = 0;

    /// <summary>The <see cref="playerStatus"/> of a creature that is dead or has not entered play yet.</summary>
    public const int Waiting = 1;

    private readonly Synced<int> _playerStatus;
    private readonly Synced<int> _kills;
    private readonly Synced<int> _deaths;
    private readonly Synced<bool> _isAI;

    public LivingEntity()
    {
        _playerStatus = Sync(Waiting, OnPlayerStatusChanged);
        _kills = Sync(0);
        _deaths = Sync(0);
        _isAI = Sync(false, OnAIStatusChanged);
    }

    /// <summary>How many creatures there are of each template name.</summary>
    public static IReadOnlyDictionary<string, int> FishAmountList => CreatureCensus.Current.AmountsByName;

    public static IReadOnlyDictionary<Type, HashSet<LivingEntity>> Fishes => CreatureCensus.Current.ByClass;

    public int playerStatus
    {
        get => _playerStatus.Value;
        set
        {
            _playerStatus.Value = value;
            KeepOutOfTheWayOnServer();
        }
    }

    public int kills { get => _kills.Value; set => _kills.Value = value; }

    public int deaths { get => _deaths.Value; set => _deaths.Value = value; }

    public bool isAI { get => _isAI.Value; set => _isAI.Value = value; }

    public override bool IsHidden => playerStatus == Waiting;

    public bool IsMyPlayer => IsLocalPlayer;

    /// <summary>Whether this is the one copy of an AI creature that takes its decisions.</summary>
    public bool IsServerAI => isAI && IsServer;

    protected override void OnCreated()
    {
        base.OnCreated();
        _eater = GetInChildren<Eater>(includeInactive: true);
        _eater?.SceneObject.Active = false;
        _eater?.FollowScaleOf(this);
        CreatureCensus.Current.Add(this);
        if (Gameplay.Diff == Gameplay.Difficult.Hard)
        {
            Activity *= 3;
            GroupRange *= 1.3f;
        }
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        PrefFoodType = PreferedFood?.GetType() ?? PrefFoodType;
        (_defaultDrag, _defaultAngularDrag) = (Body.Drag, Body.AngularDrag);
        SetUpModel();
        if (Mouth == MouthType.Empty)
            EatModifier *= 1.3f;
        Canibalistic = true;

        if (IsServer)
        {
            playerStatus = Waiting;
            OnDeath += LeavePlay;
        }

        if (IsClient)
        {
            AddHealthBar();
            ShowStatus();
            StartRoutine(FollowSpeedWithTrail());
        }

        SetUpVoice();
        View = GetInChildren<ViewRadius>();
        SetPerceiving(true);
        InitSkill();
    }

    protected override void OnStartLocalPlayer() => SceneObject.GetOrAdd<PlayerController>();

    protected override void OnDisabled() => StopAllRoutines();

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        CreatureCensus.Current.Remove(this);
        Nest?.Leave(this);
        netPlayer?.hpBar?.SceneObject.Destroy();
        StatusEffectManager.Instance?.RemoveAllStatusEffects(this);
    }

    private void OnPlayerStatusChanged(int old, int now) => ShowStatus();

    private void OnAIStatusChanged(bool old, bool now)
    {
        if (now)
            Get<PlayerController>()?.Enabled = false;
    }
}
