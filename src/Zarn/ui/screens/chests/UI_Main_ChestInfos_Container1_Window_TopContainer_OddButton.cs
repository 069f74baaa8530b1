using Framework.QuorScript;
using QuorWin;
using Vexel;

namespace Zarn.Screens;

/// <summary>The chest info pop-up's odds button: a finger resting on it shows the chest's odds per card rarity.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestInfos_Container1_Window_TopContainer_OddButton
{
    public const string HelperCue = "UI_GenHelperOpen";
    public const float HelpDelaySeconds = 0.1f;

    private static readonly PressAndHoldHelp Help = new(HelpDelaySeconds, static button =>
    {
        if (UIUtils.CreateElement(button, UI_Widgets_ChestProbability_Container1.Window, button.DataContext, -1)
            is not { } odds)
        {
            return null;
        }
        UIUtils.SetY(odds, odds.Height / 2f);
        return odds;
    });

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    /// <summary>The cue sounds whenever the delay runs out, even when the finger already left.</summary>
    public static void DisplayText(QRWElement? element)
    {
        ScreenShell.Play(HelperCue);
        Help.DisplayText(element);
    }

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
