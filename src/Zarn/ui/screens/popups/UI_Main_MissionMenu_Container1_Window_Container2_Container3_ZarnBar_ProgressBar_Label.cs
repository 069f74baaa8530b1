using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The kill bar's label: a debug cheat that adds 10 kill points, only in a world with cheats.</summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1_Window_Container2_Container3_ZarnBar_ProgressBar_Label
{
    public const int CheatKillPoints = 10;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Zarn.Debug.Options.CheatsAllowed) User.Instance?.AddZarn(CheatKillPoints, 0f, true);
    }
}
