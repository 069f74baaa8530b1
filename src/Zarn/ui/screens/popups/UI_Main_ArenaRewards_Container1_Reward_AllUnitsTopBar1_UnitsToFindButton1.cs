/*
 * Passes the button's drag events to one shared PressAndHoldHelp, built with a 0.1 delay and a
 * factory that creates the help window on the held button.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The rewards' info button: a finger resting on it shows how chests are handed out.</summary>
[QuorScriptClass]
public static class UI_Main_ArenaRewards_Container1_Reward_AllUnitsTopBar1_UnitsToFindButton1
{
    public const string HelpWindow = "ArenaRewardChestCycleInfos";

    /// <summary>
    /// One static instance serves the class, so each handler passes the button in; drag end and
    /// leaving the target both end in HideText.
    /// </summary>
    private static readonly PressAndHoldHelp Help = new(0.1f,
        static button => UIUtils.CreateElement(button, HelpWindow));

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
