/*
 * Checks how canvas colour tags are rewritten as the bracket markup that labels read. One test
 * compares the rewritten strings, and the other feeds them to the label's own parser and looks at
 * the resulting spans.
 */
using Vexel.UI;

namespace Vexel.Tests.UI.Canvas;

public sealed class CanvasMarkupTests
{
    /// <summary>
    /// An eight-digit colour loses its last pair, so #26A5FFCC gives [26A5FF]. An opening tag with
    /// bad digits stays as text, yet its closing tag still becomes [-] and counts as a tag.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", false)]
    [InlineData("<color=#FF0000>TIME'S UP</color>", "[FF0000]TIME'S UP[-]", true)]
    [InlineData("<color=#26A5FFCC>Blue</color> took <color=#FF0000>B</color>", "[26A5FF]Blue[-] took [FF0000]B[-]",
        true)]
    [InlineData("<color=#GGGGGG>x</color>", "<color=#GGGGGG>x[-]", true)]
    [InlineData("<color=#FF00", "<color=#FF00", false)]
    [InlineData("a < b", "a < b", false)]
    [InlineData("[b]Ann[-]", "[b]Ann[-]", false)]
    public void ColourTagsTurnIntoLabelColourRuns(string text, string expected, bool tagged)
    {
        Assert.Equal(expected, CanvasMarkup.ToLabelMarkup(text, out bool hasTags));
        Assert.Equal(tagged, hasTags);
    }

    // The label form is parsed again by the label: its text must come back as the canvas text shows it.
    [Theory]
    [InlineData("<color=#FF0000>[b]Ann</color> [-] [00FF00]", "[b]Ann [-] [00FF00]")]
    [InlineData("<color=#FF0000>[/u][u]x[</color>[[i]]", "[/u][u]x[[[i]]")]
    public void BracketsInATaggedTextStayText(string text, string shown)
    {
        List<UITextSpan> spans = UIMarkup.Parse(CanvasMarkup.ToLabelMarkup(text, out _), out _);
        Assert.Equal(shown, string.Concat(spans.Select(s => s.Text)));
        // A [b] or [u] from the source that took effect would show up here as a style or an
        // underline.
        Assert.All(spans, s => Assert.Equal((TextStyle.None, false), (s.Style, s.Underline)));
        Assert.Equal(new Color(1f, 0f, 0f, 1f), spans[0].Color);
    }
}
