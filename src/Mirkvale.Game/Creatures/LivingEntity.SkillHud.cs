using Mirkvale.Game.Player;

namespace Mirkvale.Game.Creatures;

public partial class LivingEntity
{
    /// <summary>The creature that its player has selected.</summary>
    public LivingEntity? SkillTarget { get => field.OrNull(); set; }

    /// <summary>Shows its buffs in the HUD's target panel.</summary>
    public void UpdateTmpBuff()
    {
        if (MobileCtrLib.Instance is not { } hud)
            return;

        hud.ClearTmpTargetBuffs();
        foreach (var (key, marker) in tmpBuff)
        {
            if (marker.Exists())
                hud.SetTargetSkillBuff(Manager.skillDatabase.GetSkillByKey(key), marker.newLifeTime);
        }
    }
}
