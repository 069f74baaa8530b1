using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "BarLevelInfos": what the player level does and how it rises, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_BarLevelInfos_Container1
{
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("EFFECT", "Increase Main Tower and bunker HP"),
        ("INCREASE?", "Upgrade your cards to earn XP"),
    ];

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries);

    public static void Close(QRWElement element) => element.Destroy();
}
