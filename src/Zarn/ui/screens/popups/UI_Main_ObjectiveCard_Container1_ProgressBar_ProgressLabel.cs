/*
 * Sets the label's stroke or shadow opacity to 0.3 at creation and again at each activation, both
 * through Soften, which skips null and elements that are not a QRWLabel.
 */
using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A mission card's progress text, its stroke or shadow faint.</summary>
[QuorScriptClass]
public static class UI_Main_ObjectiveCard_Container1_ProgressBar_ProgressLabel
{
    public const float EffectOpacity = 0.3f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => Soften(element);

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => Soften(element);

    private static void Soften(QRWElement? element)
    {
        if (element is not QRWLabel label) return;
        label.StrokeOrShadowOpacity = EffectOpacity;
        label.Update();
    }
}
