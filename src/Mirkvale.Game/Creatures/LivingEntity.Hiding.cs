using Mirkvale.Engine.Rendering;
using Mirkvale.Game.Actions;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;
using Mirkvale.Net;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    private const float SelectionSecondsAfterDeath = 4;

    /// <summary>Lifts a hidden health bar off the screen, so that it cannot flash at its old place.</summary>
    private static readonly Vector3 HealthBarStowage = new(0, 1200, 0);

    /// <summary>Takes the creature out of sight and out of the way.</summary>
    public void IsDie()
    {
        if (IsServer)
        {
            var (position, rotation) = StartPose();
            Get<NetTransform>()?.Teleport(position, rotation);
        }

        foreach (var renderer in BodyRenderers())
            renderer.SceneObject.Active = false;
        SetPresent(false);
        netPlayer?.hpBar?.Transform.Position += HealthBarStowage;
        if (IsInTargetPanel)
        {
            MobileCtrLib.Instance?.ClearTmpTargetBuffs();
            CallAfter(SelectionSecondsAfterDeath, AutoClear);
        }

        StopTrail();
        DropSkillEffects();
    }

    /// <summary>Undoes <see cref="IsDie"/>.</summary>
    public void IsRebirth()
    {
        foreach (var renderer in BodyRenderers())
        {
            if (renderer is SkinnedMeshRenderer || renderer.SceneObject.Name is not ("LowDetail" or "Up" or "Down"))
                renderer.SceneObject.Active = true;
        }

        SetPresent(true);
        ClearSkillPanel();
        if (!isAI)
            Get<PlayerController>()?.SetFollowCam(false);
    }

    public void AutoClear() => MobileCtrLib.Instance?.OnClearSelect();

    private static (Vector3 Position, Quaternion Rotation) StartPose() =>
        Manager.NextStartPosition() is { } start
            ? (start.Position, start.Rotation)
            : (Vector3.Zero, Quaternion.Identity);

    private void ShowStatus()
    {
        if (IsHidden)
            IsDie();
        else
            IsRebirth();
    }

    /// <summary>The hints of an action are not among them: only a cast decides who sees those.</summary>
    private IEnumerable<MeshRenderer> BodyRenderers() =>
        SceneObject.GetAllInChildren<MeshRenderer>(includeInactive: true)
            .Where(renderer => renderer.SceneObject != SceneObject && renderer.GetInParents<ThingAction>() is null);

    /// <summary>
    /// A dedicated server hears of no change to its own fields, so it would keep a hidden body solid where no client
    /// can see it, for the living to bump into.
    /// </summary>
    private void KeepOutOfTheWayOnServer()
    {
        if (!IsServer || IsClient || GetRigidbody is not { } body)
            return;

        body.IsKinematic = IsHidden;
        Collider?.Enabled = !IsHidden;
    }

    private void SetPresent(bool isPresent)
    {
        isKinematic = !isPresent;
        Collider?.Enabled = isPresent;
        netPlayer?.hpBar?.SceneObject.Active = isPresent;
        ElectirictyParticleSystem?.Active = isPresent;
        HealOldestWound();
        SetPerceiving(isPresent);
    }

    private void AddHealthBar()
    {
        var hud = MobileCtrLib.Instance;
        if (IsMyPlayer || netPlayer is not { hpBar: null } || hud?.HpBarObj is not { } template)
            return;

        var bar = netPlayer.hpBar = template.Instantiate(hud.HPBarNode).Require<HPBar>();
        bar.SceneObject.Active = false;
        bar.SceneObject.Name = netPlayer.playerName + "_HPBar";
        bar.netPlayer = netPlayer;
        bar.SetName(netPlayer.playerName);
        ShowHealth();
    }
}
