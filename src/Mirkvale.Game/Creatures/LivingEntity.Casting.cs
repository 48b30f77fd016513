using Mirkvale.Game.Actions;
using Mirkvale.Game.Match;
using Mirkvale.Game.SeaLife;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private readonly Dictionary<ThingAction.Type, ThingAction> _actions = [];

    /// <summary>No attack may start. The owner and the server each keep their own.</summary>
    private bool lockAtt;

    /// <summary>An attack has started and waits for its release.</summary>
    private bool canClear;

    /// <summary>An action has started (true) or been released (false) on this copy.</summary>
    public event Action<ThingAction.Type, bool>? OnCast;

    /// <summary>The attack of its button and of its AI.</summary>
    public ThingAction.Type DamageAction { get; set; }

    /// <summary>The action that it last started.</summary>
    public ThingAction? Action { get => field.OrNull(); private set; }

    /// <summary>Whether <see cref="Action"/> is still playing.</summary>
    public bool IsAttacking => Action is { SceneObject.Active: true };

    /// <summary>The mouth sensor.</summary>
    public Eater? _eater { get; private set; }

    /// <summary>Its own position when it has no mouth sensor.</summary>
    public Vector3 MouthPosition => _eater?.Transform.Position ?? Position;

    /// <summary>
    /// Starts or releases an action on this copy; the owner's copy tells the server too. An AI attack that is to
    /// wound goes through <see cref="AIAttack"/> instead.
    /// </summary>
    public void Cast(ThingAction.Type t, bool start)
    {
        if (IsMyPlayer)
        {
            if (!TryPassAttackLock(start))
                return;

            CallCmdCast(t, start);
        }

        if (start)
            StartAction(PlayedAs(t));
        else
            ReleaseAction(PlayedAs(t));
    }

    public void CallCmdCast(ThingAction.Type t, bool start)
    {
        if (CustomNetworkManager.IsClient)
            CmdCast(t, start);
    }

    [Command]
    public void CmdCast(ThingAction.Type t, bool b)
    {
        if (Remote().Sent(t, b) || !Manager.ThingActionDic.ContainsKey(PlayedAs(t)))
            return;

        // A release always passes, or one who dies with the button held would come back with its mouth stuck open.
        if (!(b && IsHidden) && TryPassAttackLock(b))
            RpcCast(t, b);
    }

    [ClientCall(IncludeOwner = false)]
    public void RpcCast(ThingAction.Type t, bool b)
    {
        if (!Remote().Sent(t, b))
            Cast(t, b);
    }

    /// <summary>The creature's own action of a type, switched on. It is made on first use and kept for life.</summary>
    public ThingAction GetAction(ThingAction.Type t)
    {
        if (!_actions.TryGetValue(t, out var action))
            _actions[t] = action = Manager.SpawnThingAction(t);
        action.SceneObject.Active = true;
        return action;
    }

    private ThingAction.Type PlayedAs(ThingAction.Type t) =>
        t == ThingAction.Type.Bite && Mouth == MouthType.Empty ? ThingAction.Type.FlatMouth : t;

    /// <summary>A start needs the lock free and takes it; a release needs a start before it.</summary>
    private bool TryPassAttackLock(bool start)
    {
        if (start ? lockAtt : !canClear)
            return false;

        canClear = start;
        if (start)
        {
            lockAtt = true;
            CallAfter(AttackSpeed, UNlockAtt);
        }

        return true;
    }

    private void UNlockAtt() => lockAtt = false;

    private void StartAction(ThingAction.Type t)
    {
        if (EatDelay > 0 || IsAttacking || !CanAct)
            return;

        var action = Action = GetAction(t);
        var size = t == ThingAction.Type.Claw ? 0.85f : 0.5f;
        action.Transform.SetParent(Transform);
        action.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity, new Vector3(size));
        action.Thing = this;
        action.Transform.LocalPosition = Vector3.Zero;
        if (IsMyPlayer || isAI)
            action.ShowAt(MouthPosition + Forward * Scale * 0.075f);
        OnCast?.Invoke(t, true);
    }

    private void ReleaseAction(ThingAction.Type t)
    {
        if (IsAttacking && Action is { } action && action._Type == t && action.IsCharging())
        {
            action.Continue();
            OnCast?.Invoke(t, false);
        }

        PlayerAudio(GetType() == typeof(MantisShrimp) ? Manager.mantisshrimpEf : Manager.attackEf, oneShot: true);
    }
}
