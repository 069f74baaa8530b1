using Framework.QuorScript;
using Framework.UI;
using QuorWin;

namespace Zarn.Screens;

/// <summary>One of the two glints of the glare that runs along a filling bar: bright, spinning ten turns in 4 s.</summary>
[QuorScriptClass]
public static class UI_Widgets_BarGlare_Glare1_Image2
{
    public static void OnInit(QRWElement element, QRWContainer? window = null) => BarGlareSpin.Start(element);
}
