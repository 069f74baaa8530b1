using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The intro's "VS" between the cards; the intro itself shows and fades it.</summary>
[QuorScriptClass]
public static class UI_Main_GameIntro_Container1_VSLabel
{
    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
    }
}
