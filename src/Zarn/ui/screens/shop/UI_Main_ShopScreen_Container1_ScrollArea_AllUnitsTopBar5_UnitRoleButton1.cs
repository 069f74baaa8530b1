/*
 * Wires a button's touch events to one shared PressAndHoldHelp, built with a 0.1 s delay and a
 * factory that creates the help window inside the button. A drag start goes to the helper, while
 * lifting the finger and sliding off the button both end in HideText.
 */
using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The deals' help on unit roles, inside the button while the finger rests on it.</summary>
[QuorScriptClass]
public static class UI_Main_ShopScreen_Container1_ScrollArea_AllUnitsTopBar5_UnitRoleButton1
{
    public const string HelpWindow = "UnitRoleInfos";
    public const float DelaySeconds = 0.1f;

    private static readonly PressAndHoldHelp Help =
        new(DelaySeconds, static button => UIUtils.CreateElement(button, HelpWindow));

    /// <summary>
    /// A plain tap does nothing; the help hangs on the drag events.
    /// </summary>
    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) => HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => HideText(element);
}
