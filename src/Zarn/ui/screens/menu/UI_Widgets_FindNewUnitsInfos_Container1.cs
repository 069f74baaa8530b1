/*
 * Initialising the pop-up passes its fixed title and text pairs to HelpRows.Draw, and Close
 * destroys the element it is given.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "FindNewUnitsInfos": where new units come from, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_FindNewUnitsInfos_Container1
{
    /// <summary>
    /// The list goes to the row drawing whole, so a pair added here needs no other change in this
    /// class.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("CHEST", "Open chests to find new units."),
        ("SHOP", "Every day you can buy differents cards from the shop."),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
