using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The profile tab's avatar, kept up to date by the interface services.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_ProfileButton_Image1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterAvatarIcon(element);
}
