using Mirkvale.Engine.Localisation;

namespace Mirkvale.Tests.Engine.Localisation;

public sealed class TextTablesTests
{
    [Theory]
    [InlineData("击杀数：3", "Kills: 3")]
    [InlineData("Pike击杀Eel", "Pike killed Eel")]
    [InlineData("<size=50>5</size> 秒后", "<size=50>5</size>s to go")]
    [InlineData("ok 鲨", "ok 鲨")]
    public void TheLongestKnownChinesePiecesShowInEnglish(string text, string english)
    {
        var tables = new TextTables();
        tables.Add(
            Language.English,
            [new("击杀", " killed "), new("击杀数：", "Kills: "), new(" 秒后", "s to go"), new("ok", "Fine")]);
        Assert.Equal(english, tables.Translate(text));

        tables.Language = Texts.LanguageOf("zh_CN.UTF-8");
        Assert.Equal(text, tables.Translate(text));
    }
}
