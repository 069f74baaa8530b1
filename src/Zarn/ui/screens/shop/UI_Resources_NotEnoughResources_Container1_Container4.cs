using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The pop-up's backdrop: it takes the taps under the panel and does nothing with them.</summary>
[QuorScriptClass]
public static class UI_Resources_NotEnoughResources_Container1_Container4
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }
}
