/*
 * Keeps the chat's filter buttons in step with the club's current filter. A tap hands the filter
 * to the club first, then calls each button's update function by name, so the buttons are
 * refreshed after the change; Light colours one button by comparing its filter with the club's.
 */
using QuorWin;
using Zarn.Social;
using Zarn.Social.Clubs;

namespace Zarn.Screens;

/// <summary>The chat's three filter buttons: a tap sets the club's filter and lights the three again.</summary>
public static class ClubChatFilters
{
    public const string SelectedColor = "52A9FF";
    public const string UnselectedColor = "A1A1A1";
    public const string UpdateStateFunction = "UpdateState";

    public static IReadOnlyList<(string Button, ChatFilter Filter)> Buttons { get; } =
    [
        ("AllFilter", ChatFilter.ALL),
        ("MessageFilter", ChatFilter.MESSAGE),
        ("DonationFilter", ChatFilter.DONATION),
    ];

    public static void Click(QRWElement? sender, ChatFilter filter)
    {
        if (sender == null) return;
        ClubManager.Instance.clubModel?.ChangeChatFilter(filter);
        foreach ((string button, _) in Buttons)
        {
            ClubScreens.InRoot(sender, button)?.CallFunction(UpdateStateFunction, []);
        }
    }

    public static void Light(QRWElement? sender, ChatFilter filter)
    {
        if (sender == null) return;
        // Without a club the comparison is null against a filter, hence false, and the button gets
        // the unselected colour.
        bool selected = ClubManager.Instance.clubModel?.currentChatFilter == filter;
        UIUtils.SetColor(sender, selected ? SelectedColor : UnselectedColor);
    }
}
