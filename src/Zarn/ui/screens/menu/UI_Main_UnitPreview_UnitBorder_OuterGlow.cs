using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The glow round a unit card: drawn added to what is behind it, doubled.</summary>
[QuorScriptClass]
public static class UI_Main_UnitPreview_UnitBorder_OuterGlow
{
    public static void OnInit(QRWElement element, QRWContainer? window = null) =>
        UIUtils.SetAdditive(element, true, true);
}
