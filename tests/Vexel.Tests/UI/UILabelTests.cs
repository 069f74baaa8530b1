/*
 * Lays out and draws labels, then compares the lines, the printed size and the text runs and quads
 * that reached the backend. Tests set up a label, call Frame to have it laid out and drawn, and
 * read Runs and Quads for that frame. The built-in face keeps the expected numbers simple enough
 * to work out by hand. The later tests put labels under scaled holders, where the layout must
 * follow the scale, match a fresh label and allocate nothing once warm. Another follows a font
 * through the loss of its asset.
 */
using Vexel.Tests.Support;
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>Labels in the built-in face: every glyph advances 0.6 × size, so 12 pixels at size 20.</summary>
public sealed class UILabelTests : UITestBase
{
    /// <summary>
    /// The columns are text, box width and height, overflow, line limit, x and y spacing, then the
    /// expected lines joined by "|" and their printed size. A 100-wide box takes 8 glyphs of 12, so
    /// "abcdefghijkl" breaks after "h". Spacing counts only between neighbours: "ab" over "cd" is
    /// 12 + 2 + 12 = 26 wide and 20 + 5 + 20 = 45 high. With a limit of one line, 18 glyphs must
    /// shrink to 5 pixels, size 9, to measure 90; at 6 pixels they would need 108.
    /// </summary>
    public static TheoryData<string, int, int, UILabelOverflow, int, int, int, string, float, float> Layouts => new()
    {
        { "hello world", 200, 100, UILabelOverflow.ClampContent, 0, 0, 0, "hello world", 132, 20 },
        { "hello world", 100, 100, UILabelOverflow.ClampContent, 0, 0, 0, "hello|world", 60, 40 },
        { "abcdefghijkl", 100, 100, UILabelOverflow.ClampContent, 0, 0, 0, "abcdefgh|ijkl", 96, 40 },
        { "one two three four", 100, 30, UILabelOverflow.ClampContent, 0, 0, 0, "one two", 84, 20 },
        { "one two three four", 100, 200, UILabelOverflow.ClampContent, 2, 0, 0, "one two|three", 84, 40 },
        { "one two three four", 100, 30, UILabelOverflow.ResizeFreely, 0, 0, 0, "one two three four", 216, 20 },
        { "one two three four", 100, 30, UILabelOverflow.ResizeHeight, 0, 0, 0, "one two|three|four", 84, 60 },
        // Shrinks to 18 (10-pixel glyphs), the first size at which the wrapped text fits 40 units of height.
        { "one two three four", 100, 40, UILabelOverflow.ShrinkContent, 0, 0, 0, "one two|three four", 100, 36 },
        { "one two three four", 300, 100, UILabelOverflow.ShrinkContent, 0, 0, 0, "one two three four", 216, 20 },
        // The line limit decides the size: shrunk until the text wraps to no more lines than the limit.
        { "one two three four", 100, 100, UILabelOverflow.ShrinkContent, 1, 0, 0, "one two three four", 90, 9 },
        { "one two three four", 100, 100, UILabelOverflow.ShrinkContent, 2, 0, 0, "one two|three four", 100, 36 },
        { "one two three four", 100, 40, UILabelOverflow.ShrinkContent, 3, 0, 4, "one two|three four", 100, 40 },
        { "ab\ncd", 200, 100, UILabelOverflow.ClampContent, 0, 2, 5, "ab|cd", 26, 45 },
        { "a\n\nb", 200, 100, UILabelOverflow.ClampContent, 0, 0, 0, "a||b", 12, 60 },
        { "[ff0000]hello[-] world", 100, 100, UILabelOverflow.ClampContent, 0, 0, 0, "hello|world", 60, 40 },
    };

    [Theory]
    [MemberData(nameof(Layouts))]
    public void LaysOutTextByOverflowLinesAndSpacing(string text, int width, int height, UILabelOverflow overflow,
        int maxLines, int spacingX, int spacingY, string expected, float printedWidth, float printedHeight)
    {
        UILabel label = Label(text);
        (label.width, label.height, label.overflowMethod) = (width, height, overflow);
        (label.maxLineCount, label.spacingX, label.spacingY) = (maxLines, spacingX, spacingY);

        Frame();

        // A line may hold several pieces, so they are joined first; the "|" then shows where the
        // lines break, and an empty line shows as "||".
        Assert.Equal(expected, string.Join("|", label.lines.Select(l => string.Concat(l.Pieces.Select(p => p.Text)))));
        Assert.Equal(new Vector2(printedWidth, printedHeight), label.printedSize);
        // The resizing modes write the measured size back to the widget: 18 glyphs of 12 make it
        // 216 wide, and three lines of 20 make it 60 high.
        if (overflow == UILabelOverflow.ResizeFreely) Assert.Equal((216, 20), (label.width, label.height));
        if (overflow == UILabelOverflow.ResizeHeight) Assert.Equal((100, 60), (label.width, label.height));
    }

    [Fact]
    public void MarkupColoursRunsAndTheTintTurnsWhite()
    {
        // The blue tag sits inside the green one, so its "[-]" must bring green back for "n"
        // rather than end colouring altogether.
        UILabel label = Label("[ff0000]Red[-] and [00ff00]gr[0000ff]ee[-]n[-]");
        label.color = new Color(0f, 0f, 1f, 0.5f);
        label.width = 400;
        Frame();

        var runs = Runs.Select(r => (r.Chars.ToString(), r.Top.r, r.Top.g, r.Top.b, r.Top.a)).ToArray();
        // Once the text has colour tags, the label's blue no longer tints it: the untagged " and "
        // comes out white, and only the alpha of 0.5 carries over to the runs.
        Assert.Equal(new[]
        {
            ("Red", 1f, 0f, 0f, 0.5f), (" and ", 1f, 1f, 1f, 0.5f), ("gr", 0f, 1f, 0f, 0.5f),
            ("ee", 0f, 0f, 1f, 0.5f), ("n", 0f, 1f, 0f, 0.5f),
        }, runs);
        // Each offset is the glyphs before the run times 12: "Red" gives 36, " and " adds 60 for
        // 96, then "gr" and "ee" add 24 each.
        Assert.Equal(new[] { 0f, 36f, 96f, 120f, 144f }, Runs.Select(r => r.Position.x - Runs.First().Position.x));
    }

    [Fact]
    public void PlainTextDrawsInTheWidgetTint()
    {
        // Neither bracket is a tag, as "x" names no style and five digits make no colour, so the
        // text stays whole, in one run and in the label's own tint.
        UILabel label = Label("plain [x] [12345]");
        label.color = Color.blue;
        label.width = 400;
        Frame();
        TextRun run = Runs.Single();
        Assert.Equal(("plain [x] [12345]", Color.blue), (run.Chars.ToString(), run.Top));
    }

    // A link's underline or a bold word alone must not drop the label's own colour (grey text on a white bubble
    // went white).
    [Fact]
    public void StyleTagsAloneKeepTheWidgetTint()
    {
        UILabel label = Label("see [u]https://a.b[/u] [b]now[/b]");
        label.color = Color.blue;
        label.width = 400;
        Frame();

        // Unlike a colour tag, a style tag must leave the tint alone, on the tagged words and on
        // those around them.
        Assert.All(Runs, r => Assert.Equal(Color.blue, r.Top));
        Assert.Equal("see https://a.b now", string.Concat(Runs.Select(r => r.Chars.ToString())));
    }

    [Fact]
    public void FaceTagsSetStylesAndUnderlineDrawsALine()
    {
        UILabel label = Label("[b]B[/b][i]I[/i][u]U[/u]");
        label.width = 400;
        Frame();
        Assert.Equal(new[] { TextStyle.Bold, TextStyle.Italic, TextStyle.None }, Runs.Select(r => r.Style));
        // An underline is no text style, so the "U" run reports none; it is a quad that starts at
        // the glyph and is as wide as its 12 pixels.
        QuadDraw underline = Quads.Single();
        Assert.Equal(Runs.Last().Position.x, underline.Destination.x);
        Assert.Equal(12f, underline.Destination.width);
    }

    /// <summary>
    /// The box runs from 540 to 740 about the screen's centre at 640, and "abc" is 36 wide. Centred
    /// it starts at 540 + (200 - 36) / 2 = 622, and right-aligned at 740 - 36 = 704.
    /// </summary>
    [Theory]
    [InlineData(UITextAlignment.Left, 540f)]
    [InlineData(UITextAlignment.Center, 622f)]
    [InlineData(UITextAlignment.Right, 704f)]
    public void AlignmentPlacesEachLine(UITextAlignment alignment, float x)
    {
        UILabel label = Label("abc");
        (label.width, label.height, label.alignment) = (200, 40, alignment);
        Frame();
        Assert.Equal(new Vector2(x, 350f), Runs.Single().Position);
    }

    [Fact]
    public void ShadowAndOutlineDrawCopiesBeneathInTheEffectColour()
    {
        UILabel label = Label("ab");
        (label.width, label.effectStyle, label.effectDistance) = (200, UILabelEffect.Shadow, new Vector2(2f, 3f));
        label.effectColor = new Color(0f, 0f, 0f, 0.5f);
        Frame();
        TextRun[] runs = Runs.ToArray();
        Assert.Equal(2, runs.Length);
        // Draw order is what puts the shadow beneath: the copy comes first, moved by the effect
        // distance, and the text itself follows.
        Assert.Equal(runs[1].Position + new Vector2(2f, 3f), runs[0].Position);
        Assert.Equal(new Color(0f, 0f, 0f, 0.5f), runs[0].Top);

        label.effectStyle = UILabelEffect.Outline;
        Frame();
        // The text proper is again the last run, after one copy for each corner, so the offsets
        // are taken from it and its own is zero.
        Vector2 main = Runs.Last().Position;
        Vector2[] expected = { new(2, 3), new(-2, 3), new(2, -3), new(-2, -3), Vector2.zero };
        Assert.Equal(expected, Runs.Select(r => r.Position - main));
    }

    [Fact]
    public void GradientShadesFromTopToBottomColour()
    {
        UILabel label = Label("ab");
        (label.applyGradient, label.gradientTop, label.gradientBottom) = (true, Color.white, Color.red);
        label.color = new Color(0.5f, 0.5f, 0.5f, 1f);
        Frame();
        TextRun run = Runs.Single();
        // The tint multiplies both ends of the gradient: white by 0.5 gives mid grey, and red by
        // 0.5 keeps only half its red.
        Assert.Equal((new Color(0.5f, 0.5f, 0.5f, 1f), new Color(0.5f, 0f, 0f, 1f)), (run.Top, run.Bottom));
    }

    [Fact]
    public void TextIsLaidOutAtTheScreensPixelSize()
    {
        UILabel label = Label("hello world");
        (label.width, label.height) = (100, 100);
        // Twice the 1280 × 720 screen, so size 20 is drawn with 40-pixel glyphs, while the printed
        // size stays in label units at 5 × 12 by 2 × 20.
        Backend.SetSize(2560, 1440, false);
        Frame();
        Assert.Equal(40, Runs.First().SizePx);
        Assert.Equal(new Vector2(60f, 40f), label.printedSize);
    }

    // A label's box shrinks with the holders above it; its text once kept the root's size and ran past the box.
    [Theory]
    [InlineData(0.5f, 0.5f, UILabelOverflow.ShrinkContent)]
    [InlineData(0.5f, 0.5f, UILabelOverflow.ClampContent)]
    [InlineData(0.5f, 1f, UILabelOverflow.ShrinkContent)]
    [InlineData(0.4f, 0.7f, UILabelOverflow.ClampContent)]
    [InlineData(2f, 2f, UILabelOverflow.ShrinkContent)]
    public void TextUnderAScaledHolderFitsTheBoxItIsDrawnIn(float scaleX, float scaleY, UILabelOverflow overflow)
    {
        var holder = new GameObject("holder");
        holder.transform.SetParent(Panel.transform, false);
        holder.transform.localScale = new Vector3(scaleX, scaleY, 1f);
        UILabel label = Add<UILabel>("label", holder.transform);
        (label.font, label.fontSize, label.text) = (FontFace.BuiltIn, 20, "one two three four");
        (label.width, label.height, label.overflowMethod) = (100, 40, overflow);

        Frame();

        // The label's 100 × 40 box as it lands on the screen: its half sizes, 50 and 20, scaled
        // about the centre at 640, 360.
        var box = new Rect(640f - 50f * scaleX, 360f - 20f * scaleY, 100f * scaleX, 40f * scaleY);
        TextRun[] runs = Runs.ToArray();
        Assert.NotEmpty(runs);
        Assert.All(runs, r =>
        {
            // Measured at the run's own pixel size, so the right edge is compared in screen
            // pixels; half a pixel of slack allows for rounding.
            float wide = r.Face.Measure(r.Chars, r.SizePx, r.SpacingX);
            Assert.InRange(r.Position.x, box.x - 0.5f, box.xMax - wide + 0.5f);
            Assert.InRange(r.Position.y, box.y - 0.5f, box.yMax - r.SizePx + 0.5f);
        });
        // The measure stays in the label's own units, whatever the holder's scale.
        Assert.InRange(label.printedSize.x, 1f, 100f);
        Assert.InRange(label.printedSize.y, 1f, 40f);
    }

    [Fact]
    public void ALabelUnderAZoomingHolderIsLaidOutAgainAtEveryScaleWithoutGarbage()
    {
        var holder = new GameObject("holder");
        holder.transform.SetParent(Panel.transform, false);
        UILabel label = Add<UILabel>("label", holder.transform);
        (label.font, label.fontSize, label.text) = (FontFace.BuiltIn, 20, "one two three four five six");
        (label.width, label.height, label.overflowMethod) = (100, 60, UILabelOverflow.ShrinkContent);
        // The scales go down and come back up, so repeated passes join without a jump. The array
        // is made outside Zoom to keep it out of the allocation count.
        float[] zoom = [1f, 0.83f, 0.71f, 0.6f, 0.52f, 0.45f, 0.52f, 0.6f, 0.71f, 0.83f];
        void Zoom()
        {
            foreach (float s in zoom)
            {
                holder.transform.localScale = new Vector3(s, s, 1f);
                // Calling the layout directly, without a frame, keeps the cost of drawing out of
                // the measurement.
                label.ProcessText();
            }
        }
        // Two passes before measuring let whatever is built on first use at these scales be made,
        // so that only the steady cost is counted.
        Zoom();
        Zoom();
        Assert.Equal(0, Allocations.Least(Zoom));
        // The zoom does lay the text out anew: its drawn size follows the scale.
        holder.transform.localScale = new Vector3(0.45f, 0.45f, 1f);
        label.ProcessText();
        float small = label.finalFontSize;
        holder.transform.localScale = Vector3.one;
        label.ProcessText();
        // Without this check, a label that ignored the scale would pass the allocation test by
        // doing no work.
        Assert.NotEqual(small, label.finalFontSize);
    }

    // A label kept through a zoom keeps its lines while the box holds them; what it draws and measures must be
    // what a label laid out afresh at that scale gives, near the scales where a line would break or the text
    // shrink, and across them both ways.
    [Theory]
    [InlineData("one two three four", UILabelOverflow.ShrinkContent)]
    [InlineData("one two three four", UILabelOverflow.ClampContent)]
    [InlineData("one two three four five six seven", UILabelOverflow.ClampContent)]
    [InlineData("one two three four", UILabelOverflow.ResizeFreely)]
    [InlineData("one two three four", UILabelOverflow.ResizeHeight)]
    [InlineData("238", UILabelOverflow.ShrinkContent)]
    [InlineData("one\ntwo three", UILabelOverflow.ShrinkContent)]
    [InlineData("one\ntwo", UILabelOverflow.ClampContent)]
    [InlineData("one two three four", UILabelOverflow.ShrinkContent, 1)]
    [InlineData("one two three four five", UILabelOverflow.ShrinkContent, 2)]
    [InlineData("Abcdefghijklmnop", UILabelOverflow.ShrinkContent, 1)]
    public void AZoomingLabelDrawsAsAFreshOneAtEveryScale(string text, UILabelOverflow overflow, int maxLines = 0)
    {
        // One label lives through the whole list of scales, and at every tenth a new one is built
        // at the same scale as the reference. Any difference must then come from what the first
        // label carried over from earlier scales.
        var holder = new GameObject("holder");
        holder.transform.SetParent(Panel.transform, false);
        UILabel kept = ZoomLabel(holder.transform, text, overflow, maxLines);
        var scales = new List<Vector2>();
        // Steps of about 0.13 percent bring the label close to both sides of the scales where its
        // lines change. The next loop grows again with x a tenth wider than y, and the last
        // narrows x alone.
        for (float s = 1.3f; s > 0.35f; s *= 0.9987f) scales.Add(new Vector2(s, s));
        for (float s = 0.4f; s < 1.2f; s *= 1.013f) scales.Add(new Vector2(s * 1.1f, s));
        for (float s = 1f; s > 0.5f; s *= 0.997f) scales.Add(new Vector2(s, 1f));
        for (int i = 0; i < scales.Count; i++)
        {
            holder.transform.localScale = new Vector3(scales[i].x, scales[i].y, 1f);
            Frame();
            // Copied now, because the fresh label's frame below replaces what Runs returns.
            TextRun[] drawn = Runs.ToArray();
            var measured = (kept.printedSize, kept.width, kept.height, kept.finalFontSize);
            // Every tenth scale is checked: the kept label goes through all of them.
            if (i % 10 != 0) continue;
            // The kept label is hidden so that the next frame draws the fresh one alone; otherwise
            // Runs would hold both.
            holder.SetActive(false);
            var fresh = new GameObject("fresh");
            fresh.transform.SetParent(Panel.transform, false);
            fresh.transform.localScale = holder.transform.localScale;
            UILabel label = ZoomLabel(fresh.transform, text, overflow, maxLines);
            Frame();
            var expected = (label.printedSize, label.width, label.height, label.finalFontSize);
            // The match is exact, with no tolerance, for runs and measures alike; the message
            // names the scale and prints both sides.
            Assert.True(drawn.SequenceEqual(Runs) && measured == expected,
                $"at scale {scales[i]}: {Describe(drawn)} {measured} against {Describe(Runs)} {expected}");
            // Fresh labels are switched off rather than destroyed, and the holder must be back on
            // before the next scale is set and drawn.
            fresh.SetActive(false);
            holder.SetActive(true);
        }
    }

    /// <summary>
    /// Serves the failure message only: text, position and pixel size of each run.
    /// </summary>
    private static string Describe(IEnumerable<TextRun> runs)
        => string.Join(" ", runs.Select(r => $"{r.Chars.ToString()}@{r.Position.x},{r.Position.y}/{r.SizePx}"));

    /// <summary>
    /// Both labels are built here with the same settings, so the scales they have been through are
    /// the only difference between them.
    /// </summary>
    private static UILabel ZoomLabel(Transform holder, string text, UILabelOverflow overflow, int maxLines)
    {
        UILabel label = Add<UILabel>("label", holder);
        (label.font, label.fontSize, label.text, label.maxLineCount) = (FontFace.BuiltIn, 20, text, maxLines);
        (label.width, label.height, label.overflowMethod) = (100, 40, overflow);
        return label;
    }

    [Fact]
    public void ScaledTextTakesItsGlyphsFromAFewSheetSizesAtOrJustAboveItsOwn()
    {
        var sheets = new HashSet<int>();
        for (int size = 1; size <= 200; size++)
        {
            int sheet = UILabel.SheetSizePx(size);
            sheets.Add(sheet);
            // A sheet is never smaller than the text, so glyphs are only scaled down, and at most
            // a quarter larger, with 8 as the floor. Size 17 may use anything from 17 to 21.25 and
            // gets 20; sizes 1 to 8 share the sheet of 8.
            Assert.InRange(sheet, Math.Max(size, 8), Math.Max(8, size * 1.25f));
        }
        // Sizes 1 to 200 share a score of sheets rather than one each.
        Assert.InRange(sheets.Count, 1, 20);
        // The steps are 2 up to 16 and 4 up to 32, which makes four sheets to each doubling.
        Assert.Equal([8, 10, 12, 14, 16, 20, 24, 28, 32], sheets.Where(s => s <= 32).Order());
    }

    [Fact]
    public void ALabelScaledToNothingDrawsNothing()
    {
        var holder = new GameObject("holder");
        holder.transform.SetParent(Panel.transform, false);
        holder.transform.localScale = new Vector3(0f, 0f, 1f);
        UILabel label = Add<UILabel>("label", holder.transform);
        (label.font, label.text, label.width, label.height) = (FontFace.BuiltIn, "hello", 100, 40);
        Frame();
        Assert.Empty(Runs);
        // Only the scale changes here, so the label must recover from the empty layout by itself.
        // Its font size was never set, and 20 is what it starts with.
        holder.transform.localScale = Vector3.one;
        Frame();
        Assert.Equal(("hello", 20), (Runs.Single().Chars.ToString(), Runs.Single().SizePx));
    }

    [Fact]
    public void TintChangesRedrawWithoutLayingOutAgainButTextChangesDo()
    {
        UILabel label = Label("hello world");
        (label.width, label.height) = (100, 100);
        Frame();
        IReadOnlyList<UITextLine> lines = label.lines;
        label.color = Color.red;
        Frame();
        // The very same list object must remain after a tint change, not merely an equal one.
        Assert.Same(lines, label.lines);
        Assert.All(Runs, r => Assert.Equal(Color.red, r.Top));
        label.text = "hello there world";
        Frame();
        // "hello there" would take 11 glyphs, 132 in a box of 100, so each word gets a line of its
        // own.
        Assert.Equal(new[] { "hello", "there", "world" }, label.lines.Select(l => l.Pieces.Single().Text));
    }

    [Fact]
    public void AMovingLabelKeepsItsFontUntilTheFontAssetGoesThenLoadsItAgain()
    {
        DirectoryInfo? dir = new(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Zarn.sln"))) dir = dir.Parent;
        string path = Path.Combine(dir!.FullName, "content", UISystem.DefaultFontPath);
        var asset = new Font("Spartan", File.ReadAllBytes(path));
        UILabel label = Label("hello");
        label.font = Engine.Interface.FaceOf(asset);
        Frame();
        (FontId first, float x) = (Runs.Single().Font, Runs.Single().Position.x);
        label.transform.localPosition = new Vector3(7f, 3f, 0f);
        Frame();
        // A move redraws the text elsewhere but must keep the same font id, with no second load.
        Assert.Equal(first, Runs.Single().Font);
        Assert.True(Runs.Single().Position.x > x);
        // The label still holds its face when the asset goes. The next frame must load that face
        // under a new id, with the old id released and the same name and size described.
        EngineObject.DestroyImmediate(asset);
        label.transform.localPosition = new Vector3(9f, 3f, 0f);
        Frame();
        FontId again = Runs.Single().Font;
        Assert.NotEqual(first, again);
        Assert.Null(Backend.DescribeFont(first));
        Assert.Equal($"Spartan {label.fontSize}", Backend.DescribeFont(again));
    }

    /// <summary>
    /// Sets clamping and size 20 but no width or height; tests whose result depends on the box set
    /// it themselves.
    /// </summary>
    private UILabel Label(string text)
    {
        UILabel label = Add<UILabel>("label", Panel.transform);
        (label.font, label.fontSize, label.text, label.overflowMethod) = (FontFace.BuiltIn, 20, text,
            UILabelOverflow.ClampContent);
        return label;
    }
}
