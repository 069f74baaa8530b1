/*
 * Runs a half-second vertical tween on the panel as it initialises.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The pop-up's panel slides up into its place.</summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1_Main
{
    public const float SlideDistance = 100f;
    public const float SlideSeconds = 0.5f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.UIGameObject == null) return;
        // Both ends derive from the layout Y: at 40, the tween runs from -60 to 40.
        UIAnimation.TweenY(element, element.Y - SlideDistance, element.Y, SlideSeconds);
    }
}
