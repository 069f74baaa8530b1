using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Empties every timeline cache and both refresh dates.</summary>
[QuorScriptClass]
public static class UI_Debug_DebugClub_Root1_Button2
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (!DebugScreens.Allowed) return;
        CustomCacheManager.Instance.ClearAllCache();
    }
}
