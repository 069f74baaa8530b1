using Framework.QuorScript;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The level bar: the experience toward the next level and the level, at once from its creation; a finger resting
/// on it shows the level help.
/// </summary>
[QuorScriptClass]
public static class UI_Resources_BarLevel_BarLevel
{
    public const string BarName = "BarLevel";
    public const string HelpWindow = "BarLevelInfos";
    public const float HelpDelaySeconds = 0.1f;

    // The help is a window of its own; while no layout holds it, a hold shows nothing.
    private static readonly PressAndHoldHelp Help = new(HelpDelaySeconds, static bar =>
        QRWWindowManager.Instance?.GetModel(HelpWindow) != null ? UIUtils.CreateElement(bar, HelpWindow) : null);

    public static void OnInit(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GameInterface.Instance.RegisterNewResourcesBar(element);
        GameInterface.Instance.RefreshResourceBar(BarName, User.Instance?.xp ?? 0, true, true);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null) { }

    public static void OnDragStart(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.OnDragStart(element);

    public static void DisplayText(QRWElement? element) => Help.DisplayText(element);

    public static void HideText(QRWElement? element) => Help.HideText(element);

    public static void OnDragEnd(QRWElement? element, Vector2 position, GameObject? touched) =>
        Help.HideText(element);

    public static void OnDragOutTarget(QRWElement? element, Vector2 position) => Help.HideText(element);
}
