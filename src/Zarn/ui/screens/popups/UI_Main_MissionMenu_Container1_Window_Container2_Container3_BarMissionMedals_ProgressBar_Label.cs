using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The medal bar's label: a debug cheat that adds 20 medals, only in a world with cheats.</summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1_Window_Container2_Container3_BarMissionMedals_ProgressBar_Label
{
    public const int CheatMedals = 20;

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (Zarn.Debug.Options.CheatsAllowed) User.Instance?.AddMissionMedals(CheatMedals, 0f, true);
    }
}
