/*
 * Pins what SymbolWords.Rewrite returns: arrow characters become words such as Left or Down, and
 * text without arrows comes back unchanged.
 */
using Parkway.Desktop.Ui;
using Xunit;

namespace Parkway.Desktop.Tests;

public sealed class SymbolWordsTests
{
    [Theory]
    [InlineData("← → or A D", "Left Right or A D")]
    [InlineData("↓ or S to brake; hold again to reverse", "Down or S to brake; hold again to reverse")]
    [InlineData("Esc pauses the game", "Esc pauses the game")]
    public void TheBuiltInFontGetsWordsForTheArrowsItCannotDraw(string text, string drawn) =>
        Assert.Equal(drawn, SymbolWords.Rewrite(text));
}
