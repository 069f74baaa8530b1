using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The glint that sweeps across a highlighted element: drawn added to what is behind it, doubled.</summary>
[QuorScriptClass]
public static class UI_Widgets_Highlight_Highlight_HighlightSprite
{
    public static void OnInit(QRWElement sender, QRWContainer? window = null) =>
        UIUtils.SetAdditive(sender, true, true);
}
