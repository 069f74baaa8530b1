using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>The player's level bar on the profile tab; a finger resting on it shows the level help.</summary>
[QuorScriptClass]
public static class UI_Main_TopLayer_Container1_SiderBar_ProfileButton_Container3_BarLevel
{
    public const string HelpWindow = "BarLevelInfos";

    // The help is a window of its own; while no layout holds it, a hold shows nothing.
    private static readonly PressAndHoldHelp Help = new(0.1f, static bar =>
        QRWWindowManager.Instance?.GetModel(HelpWindow) != null ? UIUtils.CreateElement(bar, HelpWindow) : null);

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.RefreshLevelBar();
    }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
