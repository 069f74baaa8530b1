/*
 * Starts the hover animation on the picture once, at init, with the distance held here; nothing in
 * this class stops it.
 */
using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The fan-base button's picture floats up and down.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_SocialContainer_Sprite2
{
    public const float HoverDistance = 3f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) =>
        GameInterface.Instance.FlyHoverAnimation(element, HoverDistance);
}
