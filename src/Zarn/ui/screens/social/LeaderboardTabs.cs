using QuorWin;

namespace Zarn.Screens;

/// <summary>The tints of the leaderboard window's tabs and of its ranking zone's category buttons.</summary>
internal static class LeaderboardTabs
{
    public const string TabSelected = "FFFFFF";
    public const string TabNotSelected = "9AA8BA";
    public const string CategorySelected = "52A9FF";
    public const string CategoryNotSelected = "A1A1A1";
    public const string UpdateState = "UpdateState";

    public static void TintTab(QRWElement? tab, bool selected) =>
        UIUtils.SetColor(tab, selected ? TabSelected : TabNotSelected);

    public static void TintCategory(QRWElement? button, bool selected) =>
        UIUtils.SetColor(button, selected ? CategorySelected : CategoryNotSelected);

    /// <summary>Asks each named element of the element's window to refresh its tint.</summary>
    public static void Refresh(QRWElement? element, params string[] ids)
    {
        QRWElement? root = element?.RootWindow;
        foreach (string id in ids) root?.FindChild(id, true)?.CallFunction(UpdateState, []);
    }
}
