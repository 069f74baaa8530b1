using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The deck card border's glow, drawn additive and doubled.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInDeck_Container1_SelectBorder_OuterGlow1
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) UIUtils.SetAdditive(element, true, true);
    }
}
