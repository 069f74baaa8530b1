using Framework.QuorScript;
using QuorWin;

namespace Zarn.Screens;

/// <summary>The roster window "EndOfGame": the layout may open it by name; its parts animate themselves.</summary>
[QuorScriptClass]
public static class UI_Main_EndOfGame_Container1
{
    public const string Window = "EndOfGame";

    public static void OnInit(QRWElement? sender, QRWContainer? window)
    {
    }
}
