using System.Collections;
using Framework.Core;
using Framework.Localization;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.UI.Immediate;

namespace Zarn.Debug;

/// <summary>
/// The font tester: every text of a chosen language, browsed as a tree of its keys split at ".", shown one at a time
/// or in a timed run in the test window's label, in each font of the setting's list, to find texts a font cannot
/// draw. Its controls are immediate-mode ones over the window "LocalizationTestScreen".
/// </summary>
public sealed partial class LocalizationFontTester : MonoSingleton<LocalizationFontTester>, IImmediateDrawer
{
    public const string Window = "LocalizationTestScreen";
    public const string Label = "TestingLabel";
    public const Language NoLanguage = (Language)(-1);

    /// <summary>
    /// The controls' panel depth: above every window, whose panels the window manager numbers in steps of 1000 from
    /// 0, so the debug layer's depth of 1000 would put the controls beneath the test window.
    /// </summary>
    public const int ControlsDepth = int.MaxValue / 2;

    public bool visible;
    public QRWContainer? currentScreen;
    public Language currentLang = NoLanguage;
    public List<string> currentPrefix = [];
    public Dictionary<string, string> langEntries = new();
    public Dictionary<string, List<string>> langEntriesIDSplit = new();
    public List<MenuItem> currentMenus = [];
    public Vector2 scroll;
    public QRWLabel? testLabel;
    public bool multiTesting;
    public List<string> fonts = [];
    public int currentFontIndex;

    private string? _currentFont;
    private ImmediateGui? _gui;

    /// <summary>The engine's tester, made on first use.</summary>
    public static new LocalizationFontTester Instance =>
        DebugToolScreen.FindOrCreate(MonoSingleton<LocalizationFontTester>.Instance);

    /// <summary>The font path tried now; a new value changes the test label's font.</summary>
    public string? currentFont
    {
        get => _currentFont;
        set
        {
            if (string.Equals(value, _currentFont, StringComparison.Ordinal)) return;
            _currentFont = value;
            testLabel?.ChangeLabelFont(value);
        }
    }

    /// <summary>
    /// Opens the test window on the debug layer and shows the controls, back at the language choice and the top of
    /// the tree; the font list, the font and the last texts stay. The font list is the setting's when empty.
    /// </summary>
    public static LocalizationFontTester Show()
    {
        LocalizationFontTester tester = Instance;
        tester.visible = true;
        tester.currentScreen = UIManager.SwitchScreen(Window, (int)UILayer.Debug);
        tester.currentLang = NoLanguage;
        tester.currentPrefix = [];
        tester.testLabel = tester.currentScreen?.FindChild(Label, true) as QRWLabel;
        if (tester.fonts.Count == 0) tester.fonts.AddRange(SystemCore.config.LocalizationTestFonts);
        tester.SelectFont(tester.currentFontIndex);
        tester.Gui();
        return tester;
    }

    /// <summary>Shows a text in the test label in the current font, looked up as a key first, and logs it.</summary>
    public void TestEntry(string entryText)
    {
        Log.Trace(entryText);
        if (testLabel == null) return;
        if (!string.Equals(testLabel.FontPath, currentFont, StringComparison.Ordinal))
            testLabel.ChangeLabelFont(currentFont);
        UIUtils.SetText(testLabel, entryText);
    }

    /// <summary>Takes every text of the language (the game's own language stays) and lists the tree's level.</summary>
    public void SelectLanguage(Language lang)
    {
        Log.Trace("Testing " + lang);
        UseEntries(LocalizationManager.Instance.GetAllEntryForLang(lang) ?? new Dictionary<string, string>());
        currentLang = lang;
    }

    /// <summary>Takes these texts by key as the language's and lists the tree's level under the current prefix.
    /// </summary>
    public void UseEntries(Dictionary<string, string> entries)
    {
        langEntries = entries;
        langEntriesIDSplit = entries.Keys.ToDictionary(static key => key, static key => key.Split('.').ToList());
        RefreshCurrentMenuWithPrefix();
    }

    /// <summary>A step routine: each text in turn, one a frame, until done or stopped; stopping ends it after the
    /// text on show.</summary>
    public IEnumerator MultiTest(List<string> texts)
    {
        multiTesting = true;
        for (int i = 0; i < texts.Count; i++)
        {
            if (i > 0 && !multiTesting) break;
            TestEntry(texts[i]);
            yield return null;
        }
        multiTesting = false;
    }

    /// <summary>A width and height as fractions of the screen, for the immediate-mode controls.</summary>
    public (ImmediateOption Width, ImmediateOption Height) GetLayoutOption(float width, float height) =>
        ImmediateOption.ScreenFraction(width, height);

    /// <summary>Selects the font at index, wrapping at both ends; nothing while the list is empty.</summary>
    public void SelectFont(int index)
    {
        if (fonts.Count == 0) return;
        currentFontIndex = ((index % fonts.Count) + fonts.Count) % fonts.Count;
        currentFont = fonts[currentFontIndex];
    }

    /// <summary>The immediate-mode layer the controls are drawn on, made with the tester's first show.</summary>
    public ImmediateGui Gui()
    {
        if (_gui) return _gui!;
        _gui = ImmediateGui.Create(ControlsDepth);
        DontDestroyOnLoad(_gui.transform.root.gameObject);
        _gui.Add(this);
        return _gui;
    }

    protected override void OnDestroy()
    {
        if (_gui) Destroy(_gui!.transform.root.gameObject);
    }

    /// <summary>One key part of the tree's level: a complete key (an entry) or a further level.</summary>
    public sealed class MenuItem
    {
        public const string TestPrefix = "[CLICK-TO-TEST] ";

        public string name;
        public bool isEntry;

        public MenuItem(string name, bool isEntry)
        {
            this.name = name;
            this.isEntry = isEntry;
            // Made once, so drawing the level every frame makes no new text.
            caption = isEntry ? TestPrefix + name : name;
        }

        /// <summary>The button's caption.</summary>
        public string caption { get; }
    }
}
