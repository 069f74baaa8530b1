/*
 * At init, hands the avatar element to GameInterface, which is its only step; no picture is chosen
 * here.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The profile button's avatar.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_OptionButtonContainer_Profile_Image1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.RegisterAvatarIcon(element);
}
