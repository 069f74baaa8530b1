using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The title's box: a tap on it types into its field through the keyboard, the desktop's stand-in for the
/// device's own.</summary>
[QuorScriptClass]
public static class UI_Main_PhotoModeShareOn_Container1_Reward_TitleContainer
{
    public static void OnClick(QRWElement? sender, QRWContainer? window = null) =>
        SocialScreenConventions.OpenKeyboard(sender?.FindChild(UI_Main_PhotoModeShareOn_Container1.Title, false));
}
