/*
 * Initialising the element sends the three fixed mission help pairs to HelpRows.Draw, and Close
 * destroys the element it is given.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "MissionInfos": how missions and their medals work, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_MissionInfos_Container1
{
    /// <summary>
    /// The 3 missions per day are written into the sentence, not read from any setting, so the text
    /// must be kept in step by hand.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("MEDALS", "Earn medals to open this chest"),
        ("USAGE", "You can complete up to 3 missions per day"),
        ("INFO", "New missions will appear the next day"),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
