using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The zarn level badge of a last-deck card, which names itself on a tap.</summary>
[QuorScriptClass]
public static class UI_Main_ProfileDeckPreview_Container1_Image1
{
    public const string Prefix = ScreenTexts.ZarnLevel;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.Parent?.DataContext is not ProfileDeckCard card) return;
        GameInterface.Instance.DisplayQuickTextOnElement(element,
            ScreenTexts.Format(Prefix, card.zarnLevel + 1), 0f, 0f);
    }
}
