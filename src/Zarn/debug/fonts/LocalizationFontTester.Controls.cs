/*
 * Draws the font tester's buttons and turns each click into a change of the shared tester state.
 * OnImmediateGui draws the top row, then, from currentLang, either the language grid or the
 * current level of the key tree. Picking a language fills currentMenus through SelectLanguage, and
 * DrawLevel lists those items, opening a level or testing a text.
 */
using Framework.Localization;
using Framework.UI;
using Vexel.UI.Immediate;

namespace Zarn.Debug;

public sealed partial class LocalizationFontTester
{
    public const int LanguagesPerRow = 5;

    // Made once: drawing the language buttons every frame makes no new text.
    private static readonly Language[] Languages = Enum.GetValues<Language>();
    /// <summary>
    /// Shares its indexes with Languages and must stay declared below it, as static fields
    /// initialise in textual order.
    /// </summary>
    private static readonly string[] LanguageNames = Languages.Select(static l => l.ToString()).ToArray();

    /// <summary>The controls, drawn in every pass of the layer while the tester is visible.</summary>
    public void OnImmediateGui(ImmediateGui gui)
    {
        if (!visible) return;
        bool chosen = currentLang != NoLanguage;
        (ImmediateOption wide, ImmediateOption tall) = GetLayoutOption(0.2f, 0.1f);
        gui.BeginHorizontal();
        gui.FlexibleSpace();
        if (chosen && gui.Button("Test Everything", wide, tall)) TestEverything();
        // currentPrefix stays, so the next language opens at the same level of the tree.
        if (chosen && gui.Button("Choose Lang", wide, tall)) currentLang = NoLanguage;
        if (gui.Button("Close Menu", wide, tall)) Close();
        // SelectFont wraps the index: with 3 fonts, -1 selects font 2.
        if (gui.Button("Previous Font")) SelectFont(currentFontIndex - 1);
        gui.Label(currentFont ?? string.Empty);
        if (gui.Button("Next Font")) SelectFont(currentFontIndex + 1);
        gui.EndHorizontal();
        // Checked after EndHorizontal, so a click on Close Menu still leaves the row closed.
        if (!visible) return;
        if (currentLang == NoLanguage) DrawLanguages(gui, wide, tall);
        else DrawLevel(gui);
    }

    private void DrawLanguages(ImmediateGui gui, ImmediateOption wide, ImmediateOption tall)
    {
        scroll = default;
        for (int row = 0; row < Languages.Length; row += LanguagesPerRow)
        {
            gui.BeginHorizontal();
            // The Math.Min cuts the last row short: 12 languages give rows of 5, 5 and 2.
            for (int i = row; i < Math.Min(row + LanguagesPerRow, Languages.Length); i++)
            {
                if (gui.Button(LanguageNames[i], wide, tall)) SelectLanguage(Languages[i]);
            }
            gui.EndHorizontal();
        }
    }

    private void DrawLevel(ImmediateGui gui)
    {
        (ImmediateOption small, ImmediateOption smallHeight) = GetLayoutOption(0.1f, 0.06f);
        gui.BeginHorizontal();
        if (currentPrefix.Count > 0 && gui.Button("Back", small, smallHeight)) Back();
        gui.controlsEnabled = !multiTesting;
        if (gui.Button("Test All", small, smallHeight)) StartCoroutine(MultiTest(TextsUnderPrefix()));
        gui.controlsEnabled = multiTesting;
        // Only clears the flag; MultiTest sees it at its next step and ends.
        if (gui.Button("Stop Test", small, smallHeight)) multiTesting = false;
        // Enabled again so the list below stays clickable whether or not a run is on.
        gui.controlsEnabled = true;
        gui.EndHorizontal();
        (ImmediateOption entryWidth, ImmediateOption entryHeight) = GetLayoutOption(0.5f, 0.06f);
        (ImmediateOption viewWidth, ImmediateOption viewHeight) = GetLayoutOption(0.96f, 0.7f);
        scroll = gui.BeginScrollView(scroll, viewWidth, viewHeight);
        List<MenuItem> items = currentMenus;
        for (int i = 0; i < items.Count; i++)
        {
            MenuItem item = items[i];
            if (item.isEntry)
            {
                if (gui.Button(item.caption, entryWidth, entryHeight) && EntryText(item) is { } text) TestEntry(text);
            }
            else if (gui.Button(item.caption))
            {
                Open(item);
                // Open has replaced currentMenus, so the rest of this old list is skipped;
                // EndScrollView still runs.
                break;
            }
        }
        gui.EndScrollView();
    }

    private void Close()
    {
        UIManager.CloseScreen(currentScreen);
        visible = false;
    }
}
