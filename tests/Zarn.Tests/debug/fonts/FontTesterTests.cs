/*
 * Exercises LocalizationFontTester at two levels. Bare() makes the component on an empty engine
 * for the key tree, prefix matching and font index, with entries and fonts supplied by the test.
 * Shown() opens it through Show() in a debug panel rig with shipped content, for the timed runs,
 * the layer, the language buttons and the label. Each test uses one of the two, and Dispose
 * releases whichever was created.
 */
using Framework.Localization;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI;
using Vexel.UI.Immediate;
using Zarn.Debug;
using Zarn.Screens;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.screens.debug;

namespace Zarn.Tests.debug.fonts;

/// <summary>The font tester's tree, its runs and its font cycling, and its controls over a booted game.</summary>
public sealed class FontTesterTests : IClassFixture<ShippedContent>, IDisposable
{
    private readonly ShippedContent _content;
    private DebugPanelRig? _rig;
    private GameHost? _host;

    public FontTesterTests(ShippedContent content) => _content = content;

    public void Dispose()
    {
        // Either field stays null when the test did not take that route.
        _rig?.Dispose();
        _host?.Dispose();
    }

    private LocalizationFontTester Bare()
    {
        _host = new GameHost();
        return new GameObject("Tester").AddComponent<LocalizationFontTester>();
    }

    private LocalizationFontTester Shown()
    {
        _rig = new DebugPanelRig(_content);
        // Registered before Show(), which opens the tester's window; the frames afterwards let it
        // build its controls.
        DebugPanels.RegisterFrameworkLayout();
        LocalizationFontTester tester = LocalizationFontTester.Show();
        _rig.Frames(2);
        return tester;
    }

    /// <summary>
    /// Each text is derived from its key, so an expected text tells which key was picked.
    /// </summary>
    private static Dictionary<string, string> Texts(params string[] keys) =>
        keys.ToDictionary(static k => k, static k => "text of " + k);

    /// <summary>
    /// The level on show as pairs of name and whether it is an entry with a text (true) or a branch
    /// to open (false).
    /// </summary>
    private static (string, bool)[] Level(LocalizationFontTester tester) =>
        tester.currentMenus.Select(static m => (m.name, m.isEntry)).ToArray();

    [Fact]
    public void TheKeysFormATreeSplitAtEachPoint()
    {
        LocalizationFontTester tester = Bare();
        tester.UseEntries(Texts("A.E", "A.B.D", "A.B.C", "Solo"));

        // The keys went in as A.E before A.B.D and A.B.C, yet B comes before E and C before D
        // below: a level is sorted by name.
        Assert.Equal([("A", false), ("Solo", false)], Level(tester));
        tester.Open(tester.currentMenus[0]);
        Assert.Equal([("B", false), ("E", true)], Level(tester));
        tester.Open(tester.currentMenus[0]);
        Assert.Equal([("C", true), ("D", true)], Level(tester));
        Assert.Equal("text of A.B.C", tester.EntryText(tester.currentMenus[0]));
        Assert.Equal("[CLICK-TO-TEST] C", tester.currentMenus[0].caption);
        // Back drops the last part only, taking the prefix from A, B to A.
        tester.Back();
        Assert.Equal(["A"], tester.currentPrefix);
    }

    /// <summary>
    /// The prefix is compared as plain text, not by tree level: A also takes AB.C, whereas A and B
    /// join to A.B and leave it out. Texts keep the order of the entries.
    /// </summary>
    [Theory]
    [InlineData(new string[0], new[] { "A.B.C", "AB.C", "A.E", "Z" })]
    [InlineData(new[] { "A" }, new[] { "A.B.C", "AB.C", "A.E" })]
    [InlineData(new[] { "A", "B" }, new[] { "A.B.C" })]
    public void TestAllTakesEveryKeyThatBeginsWithThePrefixTextAsWritten(string[] prefix, string[] keys)
    {
        LocalizationFontTester tester = Bare();
        tester.UseEntries(Texts("A.B.C", "AB.C", "A.E", "Z"));
        tester.currentPrefix = prefix.ToList();

        Assert.Equal(keys.Select(static k => "text of " + k), tester.TextsUnderPrefix());
    }

    /// <summary>
    /// With three fonts, 0 - 1 = -1 wraps to 2 and 2 + 1 = 3 wraps to 0; the last two rows stay in
    /// range.
    /// </summary>
    [Theory]
    [InlineData(0, -1, 2)]
    [InlineData(2, 1, 0)]
    [InlineData(1, 1, 2)]
    [InlineData(1, -1, 0)]
    public void TheFontButtonsWrapAtBothEnds(int from, int step, int expected)
    {
        LocalizationFontTester tester = Bare();
        tester.fonts = ["UI/Fonts/One.otf", "UI/Fonts/Two.otf", "UI/Fonts/Three.otf"];
        tester.SelectFont(from);

        tester.SelectFont(tester.currentFontIndex + step);

        Assert.Equal((expected, tester.fonts[expected]), (tester.currentFontIndex, tester.currentFont));
    }

    [Fact]
    public void StopTestEndsATimedRunAfterTheTextOnShowAndTestAllIsUsableAgain()
    {
        LocalizationFontTester tester = Shown();
        string[] texts = ["first", "second", "third", "fourth"];
        tester.StartCoroutine(tester.MultiTest(texts.ToList()));
        // The first text appears as soon as the coroutine starts, before any frame is stepped.
        Assert.Equal("first", tester.testLabel!.Text);
        _rig!.Frames(1);
        Assert.Equal("second", tester.testLabel.Text);

        // Clearing the flag is how a run is stopped. Five more frames would have been enough for
        // the third and fourth texts.
        tester.multiTesting = false;
        _rig.Frames(5);

        Assert.Equal("second", tester.testLabel.Text);
        Assert.False(tester.multiTesting);
    }

    [Fact]
    public void ATimedRunShowsOneTextAFrameToTheEnd()
    {
        LocalizationFontTester tester = Shown();
        var seen = new List<string?>();
        tester.StartCoroutine(tester.MultiTest(["a", "b", "c"]));
        // Reads before stepping, so the first sample is the text set at the start. The fourth
        // finds the last text still there, as the end of a run does not clear it.
        for (int i = 0; i < 4; i++)
        {
            seen.Add(tester.testLabel!.Text);
            _rig!.Frames(1);
        }
        Assert.Equal(["a", "b", "c", "c"], seen);
        Assert.False(tester.multiTesting);
    }

    [Fact]
    public void TheTesterOpensOnTheDebugLayerWithTheSettingsFontAndSeventeenLanguagesFiveToARow()
    {
        LocalizationFontTester tester = Shown();

        Assert.Equal((int)UILayer.Debug, UIManager.GetScreenLayer(UIManager.Get(LocalizationFontTester.Window)));
        Assert.Equal(["UI/Fonts/LeagueSpartan-Bold.otf"], tester.fonts);
        Assert.Equal(tester.fonts[0], tester.testLabel!.FontPath);
        // Language buttons are recognised by captions that parse as a Language; their heights then
        // tell which row they are in, 17 = 5 + 5 + 5 + 2.
        List<float> rows = Shows(tester.Gui()).Where(c => Enum.TryParse(c.Text, out Language _))
            .Select(c => c.Y).ToList();
        Assert.Equal(17, rows.Count);
        Assert.Equal([5, 5, 5, 2], rows.GroupBy(y => y).Select(g => g.Count()));
        // The test buttons appear only once a language is chosen, as the next test shows.
        Assert.DoesNotContain(Shows(tester.Gui()), c => c.Text == "Test Everything");
    }

    [Fact]
    public void AChosenLanguageListsItsTopLevelAndAnEntryTapShowsItsText()
    {
        LocalizationFontTester tester = Shown();
        tester.SelectLanguage(Language.FRENCH);
        _rig!.Frames(2);

        Assert.NotEmpty(tester.langEntries);
        var shown = Shows(tester.Gui()).Select(c => c.Text).ToList();
        Assert.Contains("Test Everything", shown);
        Assert.Contains("Test All", shown);
        Assert.Contains(tester.currentMenus[0].caption, shown);
        Assert.Equal(LocalizationManager.Instance.GetAllEntryForLang(Language.FRENCH), tester.langEntries);

        // A key without a point is an entry at the top level.
        string key = tester.langEntries.Keys.First(k => !k.Contains('.'));
        tester.TestEntry(tester.langEntries[key]);
        // Reads the label component underneath, so the text is known to have reached the widget
        // that draws it.
        Assert.Equal(tester.langEntries[key], tester.testLabel!.labelsComponent[0].text);
    }

    // The captions the layer shows now, with their rows' heights on the screen.
    private static IEnumerable<(string Text, float Y)> Shows(ImmediateGui gui) =>
        gui.GetComponentsInChildren<UILabel>(false)
            .Select(static l => (l.text, MathF.Round(l.transform.parent!.localPosition.y + l.transform.parent!
                .GetComponent<UIWidget>()!.height / 2f)));
}
