using System.Collections;
using Framework.Core;
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>
/// Follows a player by the friend code typed through the on-screen keyboard. Only a code the decoder accepts
/// (22 characters of the URL-safe alphabet) is followed; anything else changes nothing.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FriendsList_Reward1_Container1_FriendCodeButton1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(element);

    public static void OnSubmit(QRWElement? element, string? str)
    {
        if (SocialManager.FromShortString(str) == null) return;
        QRWElement? page = element?.RootWindow?.FindChild(UI_Main_FriendsList_Reward1.Window, true)
            ?? element?.RootWindow;
        SystemUpdaterComponent.Instance?.StartCoroutine(Follow(str!, page));
    }

    public static void OnCancel(QRWElement? element) { }

    // The follow ends once the player's profile is fetched; the list then shows the new friend.
    private static IEnumerator Follow(string code, QRWElement? page)
    {
        yield return SocialManager.Instance.IAddFriendByShortID(code);
        if (page is { IsDestroyed: false }) UI_Main_FriendsList_Reward1.RefillFriends(page);
    }
}
