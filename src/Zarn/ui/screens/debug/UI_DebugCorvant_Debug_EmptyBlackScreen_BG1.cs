using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The black backdrop of the inspector and the script runner; a tap on it does nothing.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_Debug_EmptyBlackScreen_BG1
{
    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
    }
}
