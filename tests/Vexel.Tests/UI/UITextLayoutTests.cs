using Vexel.UI;

namespace Vexel.Tests.UI;

public sealed class UITextLayoutTests
{
    // Laying out into lists a previous text left behind (more or fewer spans, lines and pieces, pieces that
    // share characters) must give what a fresh layout gives.
    [Theory]
    [InlineData("9999", "8412")]
    [InlineData("[FF0000]red[-] and [b]bold words[/b] that wrap", "short")]
    [InlineData("short", "[FF0000]red[-] and [b]bold words[/b] that wrap")]
    [InlineData("[00FF00]abc[-]def\nghi", "[00FF00]abd[-]def\nghi jkl mno pqr")]
    [InlineData("one two three four five six", "[u]one[/u] two\n\nthree")]
    [InlineData("[b]x[/b]", "")]
    public void ARefilledLayoutEqualsAFreshOne(string before, string after)
    {
        var spans = new List<UITextSpan>();
        var lines = new List<UITextLine>();
        Lay(before, spans, lines);
        Lay(after, spans, lines);

        List<UITextSpan> fresh = UIMarkup.Parse(after, out _);
        Assert.Equal(fresh, spans);
        Assert.Equal(Describe(UITextLayout.Lay(fresh, FontFace.BuiltIn, 20, 1f, 120f, 0)), Describe(lines));
    }

    [Theory]
    [InlineData("one two three four five six", 3)]
    [InlineData("a\nb\n\nc", 4)]
    [InlineData("", 0)]
    public void CountingLinesAgreesWithLayingThemOut(string text, int maxLines)
    {
        List<UITextSpan> spans = UIMarkup.Parse(text, out _);
        int laid = UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, 0).Count;
        Assert.Equal(laid, UITextLayout.CountLines(spans, FontFace.BuiltIn, 20, 1f, 120f));
        Assert.Equal(Math.Min(laid, maxLines), UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, maxLines).Count);
    }

    // The reach is the least width that keeps a layout's lines: any width from it up lays them out the same, and
    // the next float below breaks a line; a layout a width broke names no such width.
    [Theory]
    [InlineData("one two three", 0f)]
    [InlineData("one two three", 500f)]
    [InlineData("one two\nthree four", 0f)]
    [InlineData("wide    ", 0f)]
    public void TheSameLinesComeAtEveryWidthFromTheReachUp(string text, float maxWidth)
    {
        List<UITextSpan> spans = UIMarkup.Parse(text, out _);
        var lines = new List<UITextLine>();
        UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, maxWidth, 0, lines, out float reach);
        string[] laid = Describe(lines);
        Assert.InRange(reach, 1f, 499f);
        foreach (float width in new[] { reach, reach + 0.01f, 499f })
        {
            Assert.Equal(laid, Describe(UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, width, 0)));
        }
        Assert.NotEqual(laid, Describe(UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f,
            MathF.BitDecrement(reach), 0)));
        UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, MathF.BitDecrement(reach), 0, lines, out reach);
        Assert.Equal(float.PositiveInfinity, reach);
    }

    // Pieces are ranges of their spans' strings: new texts that wrap elsewhere make no strings once the lines
    // are there, and each piece reads back the characters laid.
    [Fact]
    public void NewTextsWrappedIntoKeptLinesMakeNoStrings()
    {
        string[] texts = ["alpha beta gamma delta epsilon", "omega sigma theta kappa lambda",
            "[FF0000]red words[-] that wrap [b]somewhere[/b] else"];
        List<UITextSpan>[] parsed = Array.ConvertAll(texts, t => UIMarkup.Parse(t, out _));
        var lines = new List<UITextLine>();
        foreach (List<UITextSpan> spans in parsed) UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, 0, lines);

        Assert.Equal(0, Vexel.Tests.Support.Allocations.Least(() =>
        {
            foreach (List<UITextSpan> spans in parsed)
            {
                UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, 0, lines);
            }
        }));
        Assert.Equal(Describe(UITextLayout.Lay(parsed[2], FontFace.BuiltIn, 20, 1f, 120f, 0)), Describe(lines));
        Assert.Equal("red words that wrap somewhere else",
            string.Join(" ", lines.Select(l => string.Concat(l.Pieces.Select(p => p.Chars.ToString())))));
        Assert.True(lines.Count > 1);
    }

    private static void Lay(string text, List<UITextSpan> spans, List<UITextLine> lines)
    {
        UIMarkup.Parse(text, spans, out _);
        UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, 0, lines);
    }

    private static string[] Describe(IReadOnlyList<UITextLine> lines)
        => lines.Select(l => $"{l.Width}:" + string.Join("|", l.Pieces.Select(Piece))).ToArray();

    private static string Piece(UITextPiece p) => $"{p.Text}@{p.Span},{p.X},{p.Width}";
}
