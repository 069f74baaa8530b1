using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The light rays above the chest: glowing, with yellow sparks rising through them.</summary>
[QuorScriptClass]
public static class UI_Main_OpenChest_Container1_Highlight
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        UIUtils.SetAdditive(element, true, true);
        GameInterface.Instance.AddParticles(element, "FFFF00", "flyUp", null, null, null);
    }
}
