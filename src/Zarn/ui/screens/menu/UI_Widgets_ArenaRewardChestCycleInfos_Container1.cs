using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "ArenaRewardChestCycleInfos": the arena rewards pop-up's cycle of free chests, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_ArenaRewardChestCycleInfos_Container1
{
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("CYCLE", "Free chest are given according to a fixed cycle"),
        ("ARENA", "The higher you climb the arena the better are the rewards"),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
