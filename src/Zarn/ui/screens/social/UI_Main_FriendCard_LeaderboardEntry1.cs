using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>One followed player on the friends page: his profile, once fetched, and his saved score.</summary>
[QuorScriptClass]
public static class UI_Main_FriendCard_LeaderboardEntry1
{
    public const float CenterSeconds = 0.5f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not FriendModel { profileModel: { } profile } friend) return;
        FriendCards.Show(element, profile, friend.score);
    }

    /// <summary>Opens the friend's profile; nothing for a friend without one or whose identity is not available.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is FriendModel { profileModel: { } profile }) ProfileScreens.OpenProfile(profile);
    }

    public static void Center(QRWElement? element)
    {
        if (UI_Main_Leaderboards_Container1.Preview(element)?.scoreZone is { } zone)
        {
            zone.ScrollTo(element, CenterSeconds);
        }
    }
}
