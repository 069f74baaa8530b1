/*
 * Checks that colour tags are either removed from a line or turned into terminal escape sequences,
 * running both conversions over the same input.
 */
namespace Vexel.Tests.Console;

public sealed class ColorTagsTests
{
    private const string Cyan = "\u001b[38;2;0;255;255m";
    private const string Olive = "\u001b[38;2;128;128;0m";
    /// <summary>
    /// Resets only the foreground colour, leaving other terminal attributes alone.
    /// </summary>
    private const string Default = "\u001b[39m";

    /// <summary>
    /// Closing an inner tag returns to the outer colour, not to the default, and a tag left open is
    /// reset at the end of the text. A tag whose colour can't be read stays in the text together
    /// with its closing tag, in both conversions. The alpha digits of an eight-digit colour do not
    /// change the result.
    /// </summary>
    [Theory]
    [InlineData("<color=cyan>[SystemCore]</color> : ready", "[SystemCore] : ready",
        Cyan + "[SystemCore]" + Default + " : ready")]
    [InlineData("<color=#808000>a</color>", "a", Olive + "a" + Default)]
    [InlineData("<color=#808000ff>a</color>", "a", Olive + "a" + Default)]
    [InlineData("<color=cyan>a<color=olive>b</color>c</color>", "abc",
        Cyan + "a" + Olive + "b" + Cyan + "c" + Default)]
    [InlineData("<color=cyan>left open", "left open", Cyan + "left open" + Default)]
    [InlineData("no tags at all", "no tags at all", "no tags at all")]
    [InlineData("a < b, <b>bold</b>, <color=nocolour>x</color>", "a < b, <b>bold</b>, <color=nocolour>x</color>",
        "a < b, <b>bold</b>, <color=nocolour>x</color>")]
    [InlineData("<color=#12>x", "<color=#12>x", "<color=#12>x")]
    [InlineData("<color=", "<color=", "<color=")]
    public void TagsAreStrippedOrTurnedIntoTerminalColours(string text, string stripped, string ansi)
    {
        Assert.Equal(stripped, ColorTags.Strip(text));
        Assert.Equal(ansi, ColorTags.ToAnsi(text));
    }
}
