using Behaviors;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Zarn.Battle.Presentation.Photo;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// The photo-mode window's main script: it hides the main menu's background while open, hands itself to the rig,
/// switches between editing and playing, and shows the titles and subtitles a played cinematic carries.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode
{
    public const string MainMenuBGWindow = "MainMenuBG";
    public const float TitleSeconds = 2f;
    public const float SubtitleFadeSeconds = 0.3f;
    public const float SubtitleStartScale = 0.9f;
    private const string ShownTextKey = "shownText";

    public static void OnInit(QRWElement sender, QRWElement? window)
    {
        PhotoModeState state = PhotoModeState.Current;
        state.mainMenuBGVisible = false;
        if (UIManager.Get(MainMenuBGWindow) is { } background)
        {
            state.mainMenuBGVisible = background.Visible;
            background.Visible = false;
        }
        if (GameInterface.Instance.photoRig is PhotoModeRig rig) rig.RegisterWindow(sender);
    }

    public static void OnDestroy(QRWElement sender, QRWElement? window)
    {
        if (UIManager.Get(MainMenuBGWindow) is { } background)
            background.Visible = PhotoModeState.Current.mainMenuBGVisible;
    }

    public static void OnActivated(QRWElement sender, QRWElement? window)
    {
    }

    public static void SequenceIsOver(QRWElement sender)
    {
    }

    /// <summary>Playing shows the cinematic player, hiding the controls and the editor; editing the reverse.</summary>
    public static void ToggleCinematicMode(QRWElement sender, bool isActive)
    {
        SetVisible(sender, "CinematicPlayer", isActive);
        SetVisible(sender, "ControlContainer", !isActive);
        SetVisible(sender, "PlayerContainer", !isActive);
    }

    /// <summary>Writes the subtitle to both labels and fades it in; a text other than empty clears itself later,
    /// unless a newer one has replaced it by then.</summary>
    public static void UpdateSubtitle(QRWElement sender, string? text)
    {
        QRWElement? shown = sender.FindChild("SubtitleCinematic", true);
        if (shown is not null) UIUtils.SetOpacity(shown, 0f);
        Write(shown, text);
        UIUtils.SetText(sender.FindChild("SubtitleEditor", true), text);
        if (!string.IsNullOrEmpty(text))
            ScriptUtils.CallDelayed(TitleSeconds, sender, nameof(CancelSubtitle), [text]);
        if (shown is null) return;
        UIAnimation.TweenAlpha(shown, 0f, 1f, SubtitleFadeSeconds);
        UIAnimation.TweenScale(shown, SubtitleStartScale, 1f, SubtitleFadeSeconds);
    }

    public static void UpdateBigTitle(QRWElement sender, string? text)
    {
        Write(sender.FindChild("BigTitle", true), text);
        UIUtils.SetText(sender.FindChild("BigTitleEditor", true), text);
        if (!string.IsNullOrEmpty(text)) ScriptUtils.CallDelayed(TitleSeconds, sender, nameof(CancelBigTitle), [text]);
    }

    public static void CancelSubtitle(QRWElement sender, string? text)
    {
        if (Shows(sender, "SubtitleCinematic", text)) UpdateSubtitle(sender, string.Empty);
    }

    public static void CancelBigTitle(QRWElement sender, string? text)
    {
        if (Shows(sender, "BigTitle", text)) UpdateBigTitle(sender, string.Empty);
    }

    /// <summary>The window is fitted to the safe area without being clipped.</summary>
    public static void OnMatchSafeAreaConfig(QRWElement sender, MatchSafeArea behaviour) =>
        behaviour.noClipping = true;

    // The text as given is kept beside the label's own, which may be its translation.
    private static void Write(QRWElement? label, string? text)
    {
        UIUtils.SetText(label, text);
        label?.Set(ShownTextKey, text ?? string.Empty);
    }

    private static bool Shows(QRWElement sender, string id, string? text) =>
        sender.FindChild(id, true)?.Get(ShownTextKey) as string == (text ?? string.Empty);

    private static void SetVisible(QRWElement element, string id, bool visible)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = visible;
    }
}
