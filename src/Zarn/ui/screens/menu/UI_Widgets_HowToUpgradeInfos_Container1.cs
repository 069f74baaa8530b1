/*
 * Initialising the pop-up draws three fixed title and text pairs through HelpRows.Draw, with no
 * state kept here, and Close destroys the element it is given.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "HowToUpgradeInfos": when and how a card is upgraded, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_HowToUpgradeInfos_Container1
{
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("WHEN", "You can upgrade your card once you've collected the required amount"),
        ("HOW", "Open chest to collect the required cards"),
        ("REWARD", "Your card will be stronger and you'll win XP"),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    /// <summary>
    /// No part count is passed here, whereas the unit roles pop-up passes five to the same helper.
    /// </summary>
    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
