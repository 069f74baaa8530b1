using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>
/// The grid's help on finding units, shown while the finger rests on the button. Only the pop-up it keeps is
/// made, so the release always takes the help away.
/// </summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer_UnitsToFoundBar_UnitsToFindButton
{
    public const string HelpWindow = "FindNewUnitsInfos";

    private static readonly PressAndHoldHelp Help =
        new(GridHelp.DelaySeconds, static button => GridHelp.Place(button, HelpWindow));

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched)
    {
        ScreenShell.Play(GridHelp.OpenCue);
        Help.OnDragStart(element);
    }

    /// <summary>Sounds before the cancel test, so a press released early sounds too.</summary>
    public static void DisplayText(QRWElement? element)
    {
        ScreenShell.Play(GridHelp.BackCue);
        Help.DisplayText(element);
    }

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
