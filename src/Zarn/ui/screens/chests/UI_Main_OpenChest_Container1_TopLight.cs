using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The light at the top of the chest opening screen, shown by epic and legendary cards.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_TopLight
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null) UIUtils.SetAdditive(element, true, true);
    }
}
