using Mirkvale.Engine.Rendering;
using Mirkvale.Engine.Ui;

namespace Mirkvale.Game.Hud;

/// <summary>The icon of a buff or debuff, which counts down in real time and then goes.</summary>
public sealed class SkillBuffUI : Component
{
    private float _madeAt;

    public Image? SkillImage { get; set; }

    public Label? SkillCoolDownText { get; set; }

    /// <summary>The skill's key.</summary>
    public string skey { get; set; } = "";

    public bool isDebuff { get; set; }

    /// <summary>Seconds from when it was given, also if its panel opens only later.</summary>
    public float LifeTime { get; set => (field, _madeAt) = (value, Time.RealNow); }

    public void SetShow(Sprite? s)
    {
        if (s is null)
            return;

        SkillImage?.Sprite = s;
        SceneObject.Active = true;
    }

    protected override void OnFrame()
    {
        var remaining = LifeTime - (Time.RealNow - _madeAt);
        if (remaining <= 0)
            SceneObject.Destroy();
        else if (isDebuff)
            SkillCoolDownText?.ShowNumber(remaining, "F1", " s");
        else
            SkillCoolDownText?.ShowNumber((int)remaining);
    }
}
