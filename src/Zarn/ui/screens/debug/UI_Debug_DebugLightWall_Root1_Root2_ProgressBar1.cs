using Framework.QuorScript;
using QuorWin;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>One fill of the bar from empty to full in a second, with its sound and glare.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugLightWall_Root1_Root2_ProgressBar1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        if (element == null) return;
        UIUtils.SetProgress(element, 0f);
        GameInterface.Instance.AnimateBar(element, 0f, 1f, 1f, 0f, 0);
    }
}
