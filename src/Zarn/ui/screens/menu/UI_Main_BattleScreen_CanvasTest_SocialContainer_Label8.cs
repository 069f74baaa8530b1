/*
 * At init, hands the label to the social manager, which is its only step; no text is written here.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>The fan-base button's friend count.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_SocialContainer_Label8
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        SocialManager.Instance.RegisterFriendLabel(element);
}
