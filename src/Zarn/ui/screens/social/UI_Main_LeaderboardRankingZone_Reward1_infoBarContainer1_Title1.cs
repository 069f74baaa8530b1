using Framework.Localization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;

namespace Zarn.Screens;

/// <summary>The season's time left, kept up to date by the end-of-season timer.</summary>
[QuorScriptClass]
public static class UI_Main_LeaderboardRankingZone_Reward1_infoBarContainer1_Title1
{
    public const string SeasonEndsInKey = "MainMenu.SeasonEndsIn";

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element != null && User.Instance?.timerTillEndOfSeason is { } timer)
        {
            timer.RegisterTimerLabel(new TimerLabelElement(element));
        }
    }

    /// <summary>What the timer writes before the time left: the time itself shows in white.</summary>
    public static string GetSuffix(QRWElement? element) =>
        LocalizationManager.Instance.Get(SeasonEndsInKey) + " [FFFFFF]";
}
