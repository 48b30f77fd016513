/*
 * Checks that the skill table's names and infos are keys of the English texts, that heroes have
 * skills, and that SkillTable.Checked refuses a faulty skill by naming its field.
 */
using Mirkvale.Content.Creatures;
using Mirkvale.Content.Loading;
using Mirkvale.Content.Skills;
using Mirkvale.Engine.Localisation;
using Mirkvale.Game.Skills;

namespace Mirkvale.Tests.Content.Skills;

public sealed class SkillTableTests
{
    [Fact]
    public void EverySkillReadsInEnglishAndEveryHeroHasSome()
    {
        var texts = SkillTable.All.SelectMany(skill => new[] { skill.Name, skill.Info });

        Assert.Empty(texts.Except(TextFiles.Of(Language.English).Keys));
        Assert.DoesNotContain(Species.Heroes, hero => hero.Data.Skills.Count == 0);
    }

    [Fact]
    public void ASkillThatCouldNeverWorkIsRefusedByItsField()
    {
        // The cases spoil a working skill through with, which makes a copy and leaves the shared
        // table as it was.
        var (lance, stun, frenzy) = (SkillTable.All[0], SkillTable.All[2], SkillTable.All[3]);
        (string Field, SkillData Skill)[] cases =
        [
            ("area", frenzy with { Area = true }),
            ("look.flight", lance with { Look = lance.Look with { Flight = null } }),
            ("range", lance with { Range = 46 }),
            ("extra.type", lance with { LifeTime = 2, Extra = new SkillExtra(SkillType.Slow, 0) }),
            ("type", lance with { Type = SkillType.DecreaseAttack }),
            ("lifeTime", stun with { LifeTime = 0 }),
            ("key", SkillTable.All[1]),
        ];

        // A good skill stands at index 0 and the faulty one at index 1, hence $[1] in the message.
        // The last case repeats the good skill, so its key is a duplicate.
        Assert.All(cases, wrong => Assert.Contains(
            $"$[1].{wrong.Field}:",
            Assert.Throws<ContentException>(() => SkillTable.Checked([SkillTable.All[1], wrong.Skill])).Message));
    }
}
