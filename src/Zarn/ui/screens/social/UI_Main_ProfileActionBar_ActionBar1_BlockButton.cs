/*
 * Blocks the bound profile's owner on a tap, then hides the button; binding a profile whose id is
 * already among the blocked users hides it too.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Blocks the profile's owner; shown only while he is not blocked.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileActionBar_ActionBar1_BlockButton
{
    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || data is not ProfileModel { profileID: { } id }) return;
        // With no blocked list the comparison is false, so the button keeps its visibility.
        if (SocialManager.Instance.blockedUsers?.ContainsKey(id) == true) element.Visible = false;
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ProfileModel profile) return;
        SocialManager.Instance.BlockProfile(profile);
        element.Visible = false;
    }
}
