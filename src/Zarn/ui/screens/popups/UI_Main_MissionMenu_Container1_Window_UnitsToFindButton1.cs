using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The missions window's info button: a finger resting on it shows the missions help.</summary>
[QuorScriptClass]
public static class UI_Main_MissionMenu_Container1_Window_UnitsToFindButton1
{
    public const string HelpWindow = "MissionInfos";
    public const float HelpDelaySeconds = 0.1f;

    // The help is a window of its own; while no layout holds it, a hold shows nothing.
    private static readonly PressAndHoldHelp Help = new(HelpDelaySeconds, static button =>
        QRWWindowManager.Instance?.GetModel(HelpWindow) != null ? UIUtils.CreateElement(button, HelpWindow) : null);

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
