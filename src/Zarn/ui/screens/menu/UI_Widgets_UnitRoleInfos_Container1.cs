using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The help pop-up "UnitRoleInfos": the unit roles, the modes units take in battle, one row per entry.</summary>
[QuorScriptClass]
public static class UI_Widgets_UnitRoleInfos_Container1
{
    public static readonly IReadOnlyList<(string Title, string Text)> Entries =
    [
        ("ATTACK", "Go forward and attack opponent targets."),
        ("DEFENSE", "Stay in back and protect the bunkers."),
        ("CAMP", "Stay in back and protect the main tower."),
        ("CENTER", "Stay in middle and control bridges."),
        ("WILD", "Can go anywhere in the arena randomly."),
    ];

    // The strip is cut in five, one part per unit role, whatever the entries.
    private const int RoleCount = 5;

    public static void OnInit(QRWElement element, QRWContainer? window = null) => DrawRoles(element);

    public static void DrawRoles(QRWElement element) => HelpRows.Draw(element, Entries, RoleCount);

    public static void Close(QRWElement element) => element.Destroy();
}
