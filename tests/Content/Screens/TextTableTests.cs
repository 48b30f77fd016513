/*
 * Compares the keys of the English and Chinese text tables, and looks for a glyph for each
 * character they use.
 */
using Mirkvale.Content.Loading;
using Mirkvale.Desktop.Ui;
using Mirkvale.Engine.Localisation;

namespace Mirkvale.Tests.Content.Screens;

public sealed class TextTableTests
{
    private static IReadOnlyDictionary<string, string> English => TextFiles.Of(Language.English);

    private static IReadOnlyDictionary<string, string> Chinese => TextFiles.Of(Language.Chinese);

    [Fact]
    public void EveryKeyReadsInBothLanguages()
    {
        Assert.Empty(Chinese.Keys.Except(English.Keys));
        // A key that itself contains Chinese needs no entry in the Chinese table; any other
        // English key does.
        Assert.Empty(English.Keys.Where(key => !key.Any(TextTables.IsChinese)).Except(Chinese.Keys));
        Assert.DoesNotContain(English.Values, text => text.Any(TextTables.IsChinese));
    }

    [Fact]
    public void TheFontHasEveryCharacter()
    {
        var characters = English.Keys.Concat(English.Values).Concat(Chinese.Values).SelectMany(text => text).Distinct();

        Assert.DoesNotContain(characters, c => c != '\n' && FontFile.Rasterise(c) is null);
        // A Thai letter shows that a missing character gives null, without which the check above
        // could not fail.
        Assert.Null(FontFile.Rasterise('ก'));
    }
}
