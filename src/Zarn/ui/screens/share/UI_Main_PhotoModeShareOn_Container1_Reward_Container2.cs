using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>Posts the cinematic to the news feed once both texts are given; the window closes first.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_Container2
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null)
    {
        if (!PhotoShareScreen.AskMetaFilled(sender) || PhotoShareScreen.Rig is not { } rig) return;
        string message = rig.currentCinematic.message ?? string.Empty;
        string title = rig.currentCinematic.title ?? string.Empty;
        UIManager.CloseScreen(PhotoShareScreen.Window);
        rig.ShareOnNewsFeed(message, title);
    }
}
