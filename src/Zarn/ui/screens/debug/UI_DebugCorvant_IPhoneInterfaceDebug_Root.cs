using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The margins outside the safe area, as they are.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_IPhoneInterfaceDebug_Root
{
    public static void OnInit(QRWElement? element, QRWContainer? window = null) => Update(element);

    public static void Update(QRWElement? element) => SafeAreaBars.Update(element, 0f);
}
