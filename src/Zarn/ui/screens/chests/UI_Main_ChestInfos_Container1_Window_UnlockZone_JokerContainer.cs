/*
 * Forwards finger events to one static press-and-hold helper, built with a 0.1 s delay and a
 * function that creates the help window inside the touched container. The element is passed along
 * with each call, and both lifting the finger and dragging it off the target end in HideText.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The chest info pop-up's joker count: a finger resting on it explains jokers.</summary>
[QuorScriptClass]
public static class UI_Main_ChestInfos_Container1_Window_UnlockZone_JokerContainer
{
    public const string HelpWindow = "JokerInfos";
    public const float HelpDelaySeconds = 0.1f;

    private static readonly PressAndHoldHelp Help =
        new(HelpDelaySeconds, static container => UIUtils.CreateElement(container, HelpWindow));

    /// <summary>
    /// A click does nothing by itself; the help hangs on the drag events.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
