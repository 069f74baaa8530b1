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

    private static void Lay(string text, List<UITextSpan> spans, List<UITextLine> lines)
    {
        UIMarkup.Parse(text, spans, out _);
        UITextLayout.Lay(spans, FontFace.BuiltIn, 20, 1f, 120f, 0, lines);
    }

    private static string[] Describe(IReadOnlyList<UITextLine> lines)
        => lines.Select(l => $"{l.Width}:" + string.Join("|", l.Pieces.Select(Piece))).ToArray();

    private static string Piece(UITextPiece p) => $"{p.Text}@{p.Span},{p.X},{p.Width}";
}
