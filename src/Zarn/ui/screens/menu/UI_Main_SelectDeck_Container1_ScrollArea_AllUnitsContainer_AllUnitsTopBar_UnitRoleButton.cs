using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The grid's help on unit roles, shown while the finger rests on the button.</summary>
[QuorScriptClass]
public static class UI_Main_SelectDeck_Container1_ScrollArea_AllUnitsContainer_AllUnitsTopBar_UnitRoleButton
{
    public const string HelpWindow = "UnitRoleInfos";

    private static readonly PressAndHoldHelp Help =
        new(GridHelp.DelaySeconds, static button => GridHelp.Place(button, HelpWindow));

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched)
    {
        ScreenShell.Play(GridHelp.OpenCue);
        Help.OnDragStart(element);
    }

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    /// <summary>Every release sounds, a press too short to show the help included.</summary>
    public static void HideText(QRWElement? element)
    {
        ScreenShell.Play(GridHelp.BackCue);
        Help.HideText(element);
    }

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) => HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => HideText(element);
}
