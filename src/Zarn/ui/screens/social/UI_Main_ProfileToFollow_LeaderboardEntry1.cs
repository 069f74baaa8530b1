/*
 * Fills the suggestion card from a profile and fades it in at each bind, so the next suggestion
 * fades in too.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The player suggested to follow on the friends page, fading in.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileToFollow_LeaderboardEntry1
{
    public const float FadeDelaySeconds = 0.5f;
    public const float FadeSeconds = 1f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel profile) return;
        // The background takes taps itself and reads the profile from its own DataContext.
        element.FindChild("BG", true)?.BindData(profile);
        FriendCards.Show(element, profile, profile.trophy);
        GameInterface.Instance.FadeIn(element, FadeDelaySeconds, FadeSeconds, 0f);
    }
}
