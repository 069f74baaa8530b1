using Framework.Localization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The free chest whose timer runs: its time left; a tap says to come back later and shakes the box. It shows the
/// current free chest, which is the one it is bound to.
/// </summary>
[QuorScriptClass]
public static class UI_Main_FreeChestUnlocking_Container1
{
    public const string Window = "FreeChestUnlocking";
    public const string TimerLabel = "timerLabel";
    public const string BubbleLabel = "Label2";
    public const string ComeBackLaterKey = "MainMenu.ComeBackLaterToOpenChest";
    public const float ShakeSeconds = 0.4f;
    private const string TimerLabelKey = "timerLabel";

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null || ChestManager.Instance?.CurrentFreeChest is not { } chest) return;
        if (!chest.isUnlock && chest.timerOpening is { } timer && element.FindChild(TimerLabel, true) is { } label)
        {
            if (label.Get(TimerLabelKey) is not TimerLabelElement shown) label.Set(TimerLabelKey, shown = new(label));
            timer.RegisterTimerLabel(shown);
        }
        ChestPicture.Show(element, chest);
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element == null) return;
        GameInterface.Instance.DisplayQuickTextOnElement(element.FindChild(BubbleLabel, true),
            LocalizationManager.Instance.Get(ComeBackLaterKey), 0f, 0f);
        if (element.UIGameObject != null) UIAnimation.TweenShake(element, Vector3.zero, ShakeSeconds, true);
        // A debug cheat: the current free chest's timer ends at its next check.
        if (Zarn.Debug.Options.CheatsAllowed && ChestManager.Instance?.CurrentFreeChest?.timerOpening is { } timer)
        {
            timer.SetEndDate(User.Now());
        }
    }
}
