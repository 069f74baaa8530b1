using QuorWin;

namespace Zarn.Screens;

/// <summary>The fan-base menu's four tab buttons: their categories, their tints and the refresh of all four.
/// </summary>
internal static class FanBaseTabs
{
    public const string UpdateState = "UpdateState";
    public const string SelectSound = "UI_GenSelect";

    public static readonly string[] Buttons =
    [
        UI_Main_FanBaseMenu_Container1_Window_FeedButton.Id,
        UI_Main_FanBaseMenu_Container1_Window_FriendButton.Id,
        UI_Main_FanBaseMenu_Container1_Window_TopStoriesButton.Id,
        UI_Main_FanBaseMenu_Container1_Window_NewsButton.Id,
    ];

    /// <summary>White while the menu's selected category is the button's, grey otherwise.</summary>
    public static void Tint(QRWElement? button, string category)
    {
        string? selected = UI_Main_FanBaseMenu_Container1.Menu(button)?.Get(UI_Main_FanBaseMenu_Container1.Category)
            as string;
        SocialScreenConventions.TintTab(button, selected == category);
    }

    /// <summary>Asks the menu for the category's page, then every tab refreshes its tint.</summary>
    public static QRWElement? Select(QRWElement? button, string category)
    {
        QRWElement? page = UI_Main_FanBaseMenu_Container1.DisplayCategory(UI_Main_FanBaseMenu_Container1.Menu(button),
            category);
        RefreshAll(button);
        return page;
    }

    public static void RefreshAll(QRWElement? button)
    {
        QRWElement? root = button?.RootWindow;
        foreach (string id in Buttons) root?.FindChild(id, true)?.CallFunction(UpdateState, []);
    }
}
