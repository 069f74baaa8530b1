/*
 * The joker's two fixed help pairs are handed to HelpRows.Draw as soon as the element initialises,
 * and Close destroys that element.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "JokerInfos": what a joker card does, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_JokerInfos_Container1
{
    /// <summary>
    /// The texts are fixed wording: changing a limit here changes what the player reads, not how
    /// jokers work.
    /// </summary>
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("USAGE", "Joker can be used to replace any card you don't want"),
        ("LIMIT", "Card will be replaced by similar rarity card"),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
