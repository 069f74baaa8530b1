using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The locked upgrade button: its grey sound at every press, and while the finger rests on it the help
/// on how to upgrade.</summary>
[QuorScriptClass]
public static class UI_Main_UnitInfos_Container1_Window_UpgradeButtonLock
{
    public const string GreyCue = "UI_GenGreyButton";
    public const string HelpWindow = "HowToUpgradeInfos";

    private static readonly PressAndHoldHelp Help = new(0.1f,
        static button => UIUtils.CreateElement(button, HelpWindow, null, -1));

    public static void OnDragStart(QRWElement? sender, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(sender);

    /// <summary>Sounds every time, even when the touch ended before the help could show.</summary>
    public static void DisplayText(QRWElement? sender)
    {
        ScreenShell.Play(GreyCue);
        Help.DisplayText(sender);
    }

    public static void HideText(QRWElement? sender) => Help.HideText(sender);

    public static void OnDragEnd(QRWElement? sender, Vector2 position, GameObject? touched) => Help.HideText(sender);

    public static void OnDragOutTarget(QRWElement? sender, Vector2 position) => Help.HideText(sender);
}
