using Vexel.UI;

namespace Vexel.Tests.UI.Canvas;

public sealed class CanvasMarkupTests
{
    [Theory]
    [InlineData("plain", "plain")]
    [InlineData("<color=#FF0000>TIME'S UP</color>", "[FF0000]TIME'S UP[-]")]
    [InlineData("<color=#26A5FFCC>Blue</color> took <color=#FF0000>B</color>", "[26A5FF]Blue[-] took [FF0000]B[-]")]
    [InlineData("<color=#GGGGGG>x</color>", "<color=#GGGGGG>x[-]")]
    [InlineData("<color=#FF00", "<color=#FF00")]
    [InlineData("a < b", "a < b")]
    public void ColourTagsTurnIntoLabelColourRuns(string text, string expected)
        => Assert.Equal(expected, CanvasMarkup.ToLabelMarkup(text));
}
