using Framework.Core;
using Framework.Helpers;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Game;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A home-page slot holding a chest, drawn by its state: locked and free to start (its unlock time, blue particles,
/// hovering), locked while another slot chest unlocks (its arena only), unlocking (the bar and the time left in the
/// green look) or unlocked (the open-now text, pulsing, shaking every 2 s). A tap opens an unlocked chest at once and
/// shows the chest info pop-up for any other.
/// </summary>
[QuorScriptClass]
public static class UI_Main_ChestSlotReady_Container1
{
    public const string Window = "ChestSlotReady";
    public const string InvokerKey = "Invoker";
    public const string ShakeFunction = nameof(ShakeChest);
    public const string BlinkFunction = nameof(Blink);
    public const string OpenNowKey = "MainMenu.OpenNow";
    public const string FreeParticles = "0088FF";
    public const string GreenParticles = "88FF00";
    public const string GreenSprite = "GreenButton";
    public const string HighlightColor = "F1FF00";
    public const string InfoWindow = "ChestInfos";
    public const int InfoLayer = 502;
    public const float HoverDistance = 5f;
    public const float FirstShakeSeconds = 1.5f;
    public const float ShakeSeconds = 0.5f;
    public const float ShakeEverySeconds = 2f;
    public const string NewCardCue = "UI_NewCard";

    private const float HighlightY = 4.7f;
    private const float ArenaOpacity = 0.7f;
    private const float WhitePulseSeconds = 0.2f;
    private const float BlinkTotalSeconds = 1f;
    private const float GlareDelaySeconds = 1f;
    private const float GlareScale = 1.5f;

    public static void OnDataBind(QRWElement? element, QRWContainer? window, object? data)
    {
        if (element == null) return;
        element.Set(InvokerKey, new Invoker(Window));
        if (data is not ChestModel chest)
        {
            Log.Warning("ChestSlotReady bound to {0}: only a chest can be drawn", data ?? "nothing");
            return;
        }

        chest.chestCard = element;
        ChestPicture.Show(element, chest);
        QRWElement? arena = element.FindChild("Arena", true);
        UIUtils.SetText(arena, (object)ScreenTexts.Format(ScreenTexts.Arena, chest.arena));
        bool anyOpening = ChestManager.Instance?.isCurrentlyOpeningAChest() ?? false;
        TimerModel? timer = chest.timerOpening;
        if (timer == null && !anyOpening) DrawFreeToStart(element, chest);
        else if (timer != null) DrawUnlocking(element, timer);
        if (timer != null || !anyOpening)
        {
            GameInterface.Instance.FlyHoverAnimation(element.FindChild(ChestPicture.Holder, true), HoverDistance);
        }
        if (chest.isUnlock) DrawUnlocked(element, arena);
    }

    private static void DrawFreeToStart(QRWElement element, ChestModel chest)
    {
        UIUtils.SetText(element.FindChild("Duration", true),
            (object)DateFormatterHelper.FormatDurationInSeconds(chest.data.duration?.GetTimeInSeconds() ?? 0));
        GameInterface.Instance.AddParticles(element, FreeParticles, "flyUp", null, null, null);
    }

    private static void DrawUnlocking(QRWElement element, TimerModel timer)
    {
        QRWElement? bar = element.FindChild("timerBar", true);
        if (bar != null) bar.Visible = true;
        Show(element, "Arena", false);
        Show(element, "Duration", false);
        GreenLook(element);
        if (element.FindChild("Highlight", true) is { } highlight) UIUtils.SetY(highlight, HighlightY);
        if (bar is QRWProgressBar progress) timer.RegisterProgressBar(new TimerBarElement(progress));
        if (bar?.FindChild("timerOpening", true) is { } label) timer.RegisterTimerLabel(new TimerLabelElement(label));
        GameInterface.Instance.AddParticles(element, GreenParticles, "aspire", null, null, null);
    }

    private static void DrawUnlocked(QRWElement element, QRWElement? arena)
    {
        GreenLook(element);
        QRWElement? highlight = element.FindChild("Highlight", true);
        if (arena != null)
        {
            UIUtils.SetTextColor(arena, "FFFFFF");
            UIUtils.SetOpacity(arena, ArenaOpacity);
        }
        GameInterface.Instance.PulseToColor(highlight, WhitePulseSeconds, 255, 255, 255, 0f);
        UIUtils.SetText(arena, OpenNowKey);
        GameInterface.Instance.ScaleToAttract(element);
        GameInterface.Instance.AddParticles(element, GreenParticles, "flyUp", null, null, null);
        if (element.Get(InvokerKey) is Invoker invoker)
        {
            invoker.Invoke(FirstShakeSeconds, ScriptUtils.CreateAction(element, ShakeFunction, []));
        }
    }

    // The unlocking and unlocked looks share the white tint on the green sprite and the yellow highlight.
    private static void GreenLook(QRWElement element)
    {
        UIUtils.SetColor(element, "FFFFFF");
        UIUtils.SetSprite(element, UI_Main_MainMenu_Container1.MainMenuAtlas, GreenSprite);
        UIUtils.SetColor(element.FindChild("Highlight", true), HighlightColor);
    }

    /// <summary>Half a second of shaking, then the next one 2 s later on the slot's own scheduler.</summary>
    public static void ShakeChest(QRWElement? element)
    {
        if (element == null || element.IsDestroyed) return;
        if (element.FindChild(ChestPicture.Holder, true) is { UIGameObject: not null } holder)
        {
            UIAnimation.TweenShake(holder, Vector3.zero, ShakeSeconds, false);
        }
        if (element.Get(InvokerKey) is Invoker invoker)
        {
            invoker.Invoke(ShakeEverySeconds, ScriptUtils.CreateAction(element, ShakeFunction, []));
        }
    }

    public static void OnClick(QRWElement? element, QRWContainer? window = null)
    {
        if (element?.DataContext is not ChestModel chest) return;
        // An unlocked chest has been waited for: it opens without any payment.
        if (chest.isUnlock)
        {
            chest.DirectOpen(true);
            return;
        }
        UIManager.SwitchScreen(InfoWindow, InfoLayer)?.BindData(chest);
    }

    /// <summary>The arrival flash the new-chest notice asks for as the chest lands.</summary>
    public static void Blink(QRWElement? element)
    {
        if (element == null) return;
        GameInterface.Instance.PulseToColor(element, WhitePulseSeconds, 255, 255, 255, BlinkTotalSeconds);
        GameInterface.Instance.ShowGlare(element, GlareDelaySeconds, element.Width / 2f, element.Height / 2f,
            GlareScale, "FFFFFF");
        GameInterface.Instance.LightWallExplodeOn(element, 0f, "B36211", "492807");
        ScreenShell.Play(NewCardCue);
    }

    private static void Show(QRWElement element, string id, bool shown)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = shown;
    }
}
