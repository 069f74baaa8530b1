using Framework.QuorScript;
using QuorWin;
using Zarn.Social;

namespace Zarn.Screens;

/// <summary>Feeds the built-in sample campaign payload to the push-payload handler.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_Social_Root_Button1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (DebugPanels.Allowed) SocialManager.Instance.TestPayload();
    }
}
