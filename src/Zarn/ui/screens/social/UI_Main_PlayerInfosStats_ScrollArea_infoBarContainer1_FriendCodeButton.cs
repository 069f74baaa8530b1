using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The friend code: a tap copies it and opens the share sheet.</summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfosStats_ScrollArea_infoBarContainer1_FriendCodeButton
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.NativeShareFriendCode();

    public static void OnCancel(QRWElement? element) { }
}
