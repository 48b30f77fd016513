using Mirkvale.Game.Creatures;

namespace Mirkvale.Tests.Game.Skills;

public sealed class SkillUseTests
{
    private const string Lance = "sk_1";

    [Theory]
    [InlineData("range")]
    [InlineData("team")]
    [InlineData("stun")]
    [InlineData("hidden target")]
    [InlineData("forged key")]
    [InlineData("forged caster")]
    public void TheServerRefuses(string reason)
    {
        using var duel = new SkillDuel(Lance);
        duel.Teach(duel.Blue, Lance);
        var taker = reason switch
        {
            "range" => duel.Pond.AddDecoy(Pond.Blue, 19),
            "team" => duel.Pond.AddDecoy(Pond.Red, -5),
            "hidden target" => duel.Pond.AddDecoy(Pond.Blue, -5, enterPlay: false),
            _ => duel.Blue,
        };
        duel.Pond.Server.Do(() => duel.Red.Stunned = reason == "stun");

        duel.Send(reason == "forged key" ? "sk_2" : Lance, taker, 1.5f, reason == "forged caster" ? duel.Blue : null);

        Assert.Equal((100, true, true), (taker.Health, duel.Red.sklist[Lance], duel.Blue.sklist[Lance]));
    }

    [Fact]
    public void ASkillWaitsOutItsCooldown()
    {
        using var duel = new SkillDuel(Lance);
        var own = duel.RedClient.CopyOf(duel.Red);
        duel.Send(Lance, duel.Blue);
        duel.Send(Lance, duel.Blue);
        Assert.Equal((76, false), (duel.Blue.Health, own.sklist[Lance]));

        duel.Run(duel.Skill(Lance).coolDown - 1);
        Assert.True(own.sklist[Lance]);
        duel.Send(Lance, duel.Blue);
        Assert.InRange(duel.Blue.Health, 52, 54);
    }

    [Fact]
    public void AnAreaSkillHitsEveryOpponentInRangeAndInPlay()
    {
        using var duel = new SkillDuel("sk_19");
        LivingEntity[] others =
        [
            duel.Pond.AddDecoy(Pond.Blue, -4), duel.Pond.AddDecoy(Pond.Blue, 9), duel.Pond.AddDecoy(Pond.Red, -2),
            duel.Pond.AddDecoy(Pond.Blue, 2, enterPlay: false),
        ];

        duel.Send("sk_19", duel.Blue);

        Assert.Equal([true, true, false, false, false], others.Prepend(duel.Blue).Select(other => other.Stunned));
    }

    [Fact]
    public void AnAIPlayerTriesItsSkillsAsItSeizes()
    {
        using var duel = new SkillDuel();
        var (bot, prey) = (duel.Pond.AddAI(Pond.Red, z: 50), duel.Pond.AddDecoy(Pond.Blue, z: 51.2f));
        duel.Teach(bot, "sk_6");
        var hasUsedBeforeRelease = false;
        duel.Pond.Server.Do(() => bot.OnCast += (_, start) =>
        {
            hasUsedBeforeRelease |= !start && !bot.sklist["sk_6"];
            (bot.sklist["sk_6"], prey.Health) = (true, 100);
        });

        duel.Pond.Network.RunUntil(() => hasUsedBeforeRelease, seconds: 60);
    }

    [Fact]
    public void AnAIPlayerUsesItsSkillsAsItClosesIn()
    {
        using var reef = new TestReef();
        var bot = reef.AddAI("Piranha", Pond.Red, reef.At(0, 4, -12));
        reef.AddDummy("Goldfish", Pond.Blue, reef.At(0, 4, 6));

        reef.Network.RunUntil(() => bot.sklist.ContainsValue(false), seconds: 60);

        Assert.Empty(reef.Network.Complaints);
    }
}
