using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Match;
using Mirkvale.Game.Skills;

namespace Mirkvale.Game.Player;

// The target panel, the skill slots and the two rows of buffs.
public sealed partial class MobileCtrLib
{
    private const float TargetPanelDelay = 0.5f;

    /// <summary>The marker on the selected creature.</summary>
    public SceneObject? selectTargetEf { get; set; }

    public SceneObject? TargetInfoUI { get; set; }

    public Image? TargetIcon { get; set; }

    public Label? TargetName { get; set; }

    public Slider? TargetHPBar { get; set; }

    public Transform? TargetSkillBuffNode { get; set; }

    /// <summary>The creature in the target panel.</summary>
    public LivingEntity? UITarget { get => field.OrNull(); set; }

    /// <summary>The buttons of the creature's skills, in order.</summary>
    public List<SkillBtn> skSolts { get; set; } = [];

    /// <summary>The template of a buff's icon.</summary>
    public SkillBuffUI? SkillBuffItem { get; set; }

    /// <summary>The row of the player's own buffs.</summary>
    public Transform? SkillBuffNode { get; set; }

    public void OnSelectTarget(bool showInfo, LivingEntity? target)
    {
        UITarget = target;
        if (showInfo && target.Exists())
            Describe(target);

        TargetInfoUI?.Active = false;
        CancelCalls(Wshow);
        if (showInfo)
            CallAfter(TargetPanelDelay, Wshow);
    }

    public void OnClearSelect()
    {
        OnSelectTarget(false, null);
        PlayerController.Instance?.CloseSelect();
    }

    /// <summary>The skill buttons make themselves usable again; this is left for a binding and does nothing.</summary>
    public void SkCanUse(int i)
    {
    }

    public void SetTargetHP(float d) => TargetHPBar?.Value = d;

    /// <summary>Shows a buff on the player's own row, in place of an earlier one of the same skill.</summary>
    public void SetSkillBuff(SkillConfig? sk)
    {
        if (sk is null || SkillBuffItem is null)
            return;

        RemoveBuffs(SkillBuffNode, sk.skillKName);
        AddBuff(SkillBuffNode, sk, sk.lifeTime);
    }

    /// <summary>Like <see cref="SetSkillBuff"/>, it leaves a row without a template alone.</summary>
    public void ClearAllSkillBuff()
    {
        if (SkillBuffItem is not null)
            RemoveBuffs(SkillBuffNode);
    }

    public void SetTargetSkillBuff(SkillConfig? sk, float remaining) => AddBuff(TargetSkillBuffNode, sk, remaining);

    public void ClearTmpTargetBuffs() => RemoveBuffs(TargetSkillBuffNode);

    private static void RemoveBuffs(Transform? row, string? key = null)
    {
        foreach (var icon in row?.SceneObject.GetAllInChildren<SkillBuffUI>(includeInactive: true) ?? [])
        {
            if (key is null || icon.skey == key)
                icon.SceneObject.Destroy();
        }
    }

    private void AddBuff(Transform? row, SkillConfig? sk, float seconds)
    {
        if (row is null || sk is null || SkillBuffItem?.Instantiate(row) is not { } icon)
            return;

        (icon.skey, icon.LifeTime) = (sk.skillKName, seconds);
        icon.SetShow(sk.skillIocn);
    }

    private void Describe(LivingEntity target)
    {
        var record = target.netPlayer;
        var isBlue = record?.playerTeam == NetworkRoomPlayer.BlueTeam;
        ShowName(TargetName, record?.playerName ?? "", isBlue ? NetworkRoomPlayer.BlueTeam : NetworkRoomPlayer.RedTeam);
        if (record?.myimg is { } picture)
            TargetIcon?.Sprite = picture;
        target.UpdateTmpBuff();
    }

    private void Wshow() => TargetInfoUI?.Active = true;
}
