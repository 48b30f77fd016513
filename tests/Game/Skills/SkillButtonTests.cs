/*
 * Presses a skill button on Red's client in a SkillDuel and checks both the text shown and whether
 * the skill was spent. AddInfoLine first builds the small part of the HUD that receives the text,
 * then each case selects a target and presses twice.
 */
using Mirkvale.Engine.Ui;
using Mirkvale.Game.Creatures;
using Mirkvale.Game.Hud;
using Mirkvale.Game.Player;

namespace Mirkvale.Tests.Game.Skills;

public sealed class SkillButtonTests
{
    [Theory]
    [InlineData("sk_1", "opponent", "", true)]
    [InlineData("sk_1", "nobody", "请选择一个目标", false)]
    [InlineData("sk_1", "friend", "不可使用", false)]
    [InlineData("sk_1", "far opponent", "目标距离过远", false)]
    [InlineData("sk_1", "hidden opponent", "暂不可使用", false)]
    [InlineData("sk_4", "nobody", "", true)]
    [InlineData("sk_5", "far opponent", "", true)]
    [InlineData("sk_5", "friend", "目标距离过远", false)]
    [InlineData("sk_12", "friend", "", true)]
    public void APressAsksTheServerOrSaysWhyNot(string key, string selected, string message, bool isUsed)
    {
        using var duel = new SkillDuel(key);
        var info = duel.RedClient.Get(AddInfoLine);
        // Both the friend and the far opponent stand at 30, yet sk_1 answers them differently: its
        // check of the target's side comes before its check of range.
        var target = selected switch
        {
            "opponent" => duel.Blue,
            "friend" => duel.Pond.AddDecoy(Pond.Red, 30),
            "far opponent" => duel.Pond.AddDecoy(Pond.Blue, 30),
            "hidden opponent" => duel.Pond.AddDecoy(Pond.Blue, -5, enterPlay: false),
            _ => null,
        };
        duel.RedClient.Player.Require<LivingEntity>().SkillTarget =
            target is null ? null : duel.RedClient.CopyOf(target);

        duel.Pond.Act(duel.RedClient, own => own.OnSkillDoIt(key));
        // An entry in sklist is true while the skill is ready, so a press that reached the server
        // leaves it false.
        Assert.Equal((message, isUsed), (info.Text, !duel.Red.sklist[key]));

        // A second press straight away gets this same answer in every case, even when the first
        // was refused.
        duel.Pond.Act(duel.RedClient, own => own.OnSkillDoIt(key));
        Assert.Equal("暂不可使用", info.Text);
    }

    private static Label AddInfoLine()
    {
        var line = new SceneObject("Info");
        line.Add<Widget>();
        var panel = line.Add(new AutoHideSkillUI { infoText = line.Add<Label>() });
        new SceneObject("HUD").Add(new MobileCtrLib { skUI = panel });
        return panel.infoText!;
    }
}
