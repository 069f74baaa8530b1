/*
 * Turns the player's practice count into a bar animation and a "current/total" label, both derived
 * from the same remainder so that they agree.
 */
using System.Globalization;
using Framework.QuorScript;
using QuorWin;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The practice bar: it fills to the practice about to be played, which its label counts.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_PracticeContainer_PraticeButton_PraticeProgressBar
{
    public const string CountLabel = "progressLabel";
    public const float FillSeconds = 0.3f;
    public const float FillDelaySeconds = 0.5f;

    public static void RefreshData(QRWElement? element)
    {
        if (element == null) return;
        // The remainder wraps the count: a full set of TrainingBattles gives 0 again, so the label
        // restarts at 1 and never passes the total.
        int done = (User.Instance?.numberOfPratice ?? 0) % UI_Main_BattleScreen_CanvasTest.TrainingBattles;
        float from = done / (float)UI_Main_BattleScreen_CanvasTest.TrainingBattles;
        // With 2 practices done, the bar runs from 2/total to 3/total and the label reads
        // "3/total".
        float to = (done + 1) / (float)UI_Main_BattleScreen_CanvasTest.TrainingBattles;
        if (element is QRWProgressBar bar) bar.Value = from;
        GameInterface.Instance.AnimateBar(element, from, to, FillSeconds, FillDelaySeconds, 0);
        UIUtils.SetText(element.FindChild(CountLabel, true), (object)((done + 1).ToString(CultureInfo.InvariantCulture)
            + "/" + UI_Main_BattleScreen_CanvasTest.TrainingBattles.ToString(CultureInfo.InvariantCulture)));
    }
}
