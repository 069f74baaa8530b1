using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A ray behind the upgraded card, drawn additive at double strength.</summary>
[QuorScriptClass]
public static class UI_Main_UnitLevelUp_Container1_RayLight1
{
    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
        if (sender != null) UIUtils.SetAdditive(sender, true, true);
    }
}
