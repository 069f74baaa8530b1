using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The margins outside the safe area, each 5 layout units wider.</summary>
[QuorScriptClass]
public static class UI_DebugCorvant_IPhoneSafeAreaDebug_Root
{
    public const float Pad = 5f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) => Update(element);

    public static void Update(QRWElement? element) => SafeAreaBars.Update(element, Pad);
}
