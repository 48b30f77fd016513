/*
 * Checks that known Chinese pieces inside a longer text are replaced by English ones. The longest
 * entry wins, {0} stands only for a number, and the rest, tags included, stays as it is.
 */
using Mirkvale.Engine.Localisation;

namespace Mirkvale.Tests.Engine.Localisation;

public sealed class TextTablesTests
{
    [Theory]
    [InlineData("击杀数：3", "Kills: 3")]
    [InlineData("Pike击杀Eel", "Pike killed Eel")]
    [InlineData("<size=50>5</size> 秒后", "<size=50>5</size>s to go")]
    [InlineData("ok 鲨", "ok 鲨")]
    [InlineData("百分之2.5/秒", "2.5%/s")]
    [InlineData("拖曳百分之-1E-05/秒", "Drag -1E-05%/s")]
    [InlineData("百分之/秒", "百分之/s")]
    [InlineData("百分之3", "百分之3")]
    public void TheLongestKnownChinesePiecesShowInEnglish(string text, string english)
    {
        var tables = new TextTables();
        // "ok" has an entry but is not Chinese, so it must stay. "百分之/秒" lacks the number for its
        // pattern, so only the shorter "/秒" is replaced.
        tables.Add(
            Language.English,
            [new("击杀", " killed "), new("击杀数：", "Kills: "), new(" 秒后", "s to go"), new("ok", "Fine"),
                new("百分之{0}/秒", "{0}%/s"), new("/秒", "/s"), new("拖曳", "Drag "),
            ]);
        Assert.Equal(english, tables.Translate(text));

        // With Chinese chosen, the text must come back unchanged.
        tables.Language = Texts.LanguageOf("zh_CN.UTF-8");
        Assert.Equal(text, tables.Translate(text));
    }
}
