/*
 * Registers the missions button with the objective manager and the interface services at init,
 * then redraws it from live counts whenever RefreshData is called. The number of waiting missions
 * drives the badge, the sweep and the pulse, while the player's zarn drives the bar. The sweep's
 * child element doubles as the record that the effects are running, so no separate flag is kept.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The missions button: its badge, the kill-point bar, and a sweep and pulse while missions wait.</summary>
[QuorScriptClass]
public static class UI_Main_BattleScreen_CanvasTest_QuestContainer
{
    public const string MissionsScreen = "MissionMenu";
    public const string ValidateSound = "UI_ButtonMissions";
    public const string Bar = "ProgressBar";
    public const float SweepSeconds = 0.85f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        ObjectiveManager.Instance.missionButton = element;
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.CustomizeValidateSound(element, ValidateSound);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) =>
        UIManager.SwitchScreen(MissionsScreen, 0);

    public static void OnActivated(QRWElement? element, QRWContainer? window = null) { }

    public static void RefreshData(QRWElement? element)
    {
        if (element == null) return;
        int waiting = ObjectiveManager.Instance.GetNumberOfNotifications();
        GameInterface.Instance.DisplayNotifications(element, waiting);
        if (element.FindChild(Bar, true) is QRWProgressBar bar && User.Instance is { } player)
        {
            int required = player.GetNumberOfZarnRequiredToOpenZarnChest();
            // The float cast keeps the fraction: 30 of 120 gives 0.25, where integer division
            // would give 0. A requirement of 0 or less shows an empty bar instead of dividing by
            // it.
            bar.Value = required > 0 ? player.zarn / (float)required : 0f;
        }
        QRWElement? sweep = element.FindChild(GameInterface.HighlightChild, false);
        // An existing sweep means the effects were already started, so repeated refreshes with
        // missions waiting do not start them again.
        if (waiting > 0 && sweep == null)
        {
            GameInterface.Instance.Highlight(element, GameInterface.HighlightChild, SweepSeconds, new Vector2(1f, 0f),
                -1, 0f);
            GameInterface.Instance.ScaleToAttract(element);
        }
        else if (waiting == 0)
        {
            // The pulse is stopped even when no sweep is found; only the sweep's removal depends
            // on the child being there.
            if (sweep != null) GameInterface.Instance.RemoveHighlight(element);
            GameInterface.Instance.StopScaleToAttract(element);
        }
    }
}
