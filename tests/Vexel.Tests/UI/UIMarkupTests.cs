/*
 * Checks how the mark-up parser tells a tag from an escaped bracket, and that Escape, Strip and
 * Parse agree with each other. Drawn turns parsed spans into a short notation so that a table row
 * can state text and look together. Widths does the same for laid-out lines, to show that an
 * escape takes the room of one character.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>The label mark-up's escape: "[[" draws one "[" and never starts a tag.</summary>
public sealed class UIMarkupTests
{
    /// <summary>The text drawn, each run written as its characters with "*" for bold, "_" underlined and
    /// "#rrggbb:" for a colour.</summary>
    private static string Drawn(string markup)
    {
        var runs = new List<string>();
        foreach (UITextSpan span in UIMarkup.Parse(markup, out _))
        {
            string look = (span.Style.HasFlag(TextStyle.Bold) ? "*" : "") + (span.Underline ? "_" : "")
                + (span.Color is { } c ? "#" + Hex(c) + ":" : "");
            // Neighbouring spans of the same look are merged by dropping the closing quote and
            // appending, so the expected strings don't depend on where the parser cuts its spans.
            if (runs.Count > 0 && runs[^1].StartsWith(look + "'", StringComparison.Ordinal))
                runs[^1] = runs[^1][..^1] + span.Text + "'";
            else runs.Add(look + "'" + span.Text + "'");
        }
        return string.Join(" ", runs);
    }

    /// <summary>
    /// Rounds each channel to the nearest of 0 to 255, as a plain cast could fall one short; alpha
    /// is left out.
    /// </summary>
    private static string Hex(Color c) =>
        $"{(int)MathF.Round(c.r * 255):X2}{(int)MathF.Round(c.g * 255):X2}{(int)MathF.Round(c.b * 255):X2}";

    /// <summary>
    /// Brackets pair from the left: "[[[b]x" is an escape and then a bold tag, while "[[[[b]]" is
    /// two escapes and plain text. An escaped "[-]" leaves the red running until the real one ends
    /// it.
    /// </summary>
    [Theory]
    [InlineData("[[", "'['", false)]
    [InlineData("[[FF0000]", "'[FF0000]'", false)]
    [InlineData("[[[b]x", "'[' *'x'", true)]
    [InlineData("[[[[b]]", "'[[b]]'", false)]
    [InlineData("a[[u]b[/u]", "'a[u]b'", true)]
    [InlineData("[FF0000]x[[-]y[-]z", "#FF0000:'x[-]y' 'z'", true)]
    [InlineData("[u]https://a.b/[[b][/u]", "_'https://a.b/[b]'", true)]
    [InlineData("x[", "'x['", false)]
    [InlineData("[", "'['", false)]
    [InlineData("[b]", "", true)]
    public void ADoubledBracketDrawsOneAndOpensNoTag(string markup, string drawn, bool tagged)
    {
        Assert.Equal(drawn, Drawn(markup));
        UIMarkup.Parse(markup, out bool hasTags);
        // The flag reports tags, not output: "[b]" draws nothing yet counts, and an escape by
        // itself does not.
        Assert.Equal(tagged, hasTags);
    }

    [Theory]
    [InlineData("[FF0000]CLUB IS REPORTED[-]")]
    [InlineData("[[b]] [/i] [u]")]
    [InlineData("[")]
    [InlineData("]]")]
    [InlineData("plain")]
    [InlineData("")]
    public void AnEscapedTextDrawsExactlyAsGiven(string text)
    {
        string escaped = UIMarkup.Escape(text);

        // A text that already holds "[[" must come back with both brackets, so escaping has to
        // cover each of them.
        Assert.Equal(text, UIMarkup.Strip(escaped));
        Assert.All(UIMarkup.Parse(escaped, out bool hasTags), static s =>
            Assert.Equal((null, TextStyle.None, false), (s.Color, s.Style, s.Underline)));
        Assert.False(hasTags);
        Assert.Equal("", UIMarkup.Escape(null));
    }

    [Fact]
    public void TheLayoutMeasuresAnEscapeAsTheCharacterItDraws()
    {
        List<UITextSpan> escaped = UIMarkup.Parse("[[b] [[FF0000]wrap me", out _);
        List<UITextSpan> plain = [new UITextSpan("[b] [FF0000]wrap me", null, TextStyle.None, false)];

        Assert.Equal(Widths(plain), Widths(escaped));
        Assert.Equal("[b] [FF0000]wrap me", UIMarkup.Strip("[[b] [[FF0000]wrap me"));
    }

    /// <summary>
    /// Gives each line as its width and joined text, so spans cut differently still compare equal.
    /// </summary>
    private static string[] Widths(List<UITextSpan> spans) => UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 90f, 0)
        .Select(static l => l.Width + ":" + string.Concat(l.Pieces.Select(static p => p.Text))).ToArray();
}
