using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>A tap here does nothing: it keeps taps from reaching what lies under the panel.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_UnbiasedTimeDebug_Root_BG
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
    }
}
