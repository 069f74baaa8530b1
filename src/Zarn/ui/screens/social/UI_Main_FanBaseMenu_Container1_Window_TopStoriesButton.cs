/*
 * Selects the top stories through FanBaseTabs and tints the tab by the same Category, which is
 * also the page's window id in the menu, so renaming one means renaming the other.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The top stories tab; it plays no sound.</summary>
[QuorScriptClass]
public static class UI_Main_FanBaseMenu_Container1_Window_TopStoriesButton
{
    public const string Id = "TopStoriesButton";
    public const string Category = UI_Main_FanBaseMenu_Container1.TopStories;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => UpdateState(element);

    public static void UpdateState(QRWElement? element) => FanBaseTabs.Tint(element, Category);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        FanBaseTabs.Select(element, Category);
}
