using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The number of a diamond price: its outline stays faint each time the amount is written.</summary>
[QuorScriptClass]
public static class UI_Widgets_PriceDiamonds_Container1_Label
{
    public const float OutlineOpacity = 0.3f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => Soften(element);

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) => Soften(element);

    private static void Soften(QRWElement? element)
    {
        if (element is QRWLabel label) label.StrokeOrShadowOpacity = OutlineOpacity;
    }
}
