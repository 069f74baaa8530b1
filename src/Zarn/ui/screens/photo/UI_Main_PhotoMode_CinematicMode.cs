using Framework.QuorScript;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>
/// The photo-mode screen's cinematic part: switching between playing a cinematic and editing one, and the
/// subtitle and big title a cinematic shows.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PhotoMode_CinematicMode
{
    public const float SubtitleFadeSeconds = 0.3f;
    public const float TitleSeconds = 2f;

    /// <summary>Playing shows the cinematic player, hiding the controls and the editor; editing the reverse.</summary>
    public static void ToggleCinematicMode(QRWElement? element, bool isActive)
    {
        if (element == null) return;
        SetVisible(element, "CinematicPlayer", isActive);
        SetVisible(element, "ControlContainer", !isActive);
        SetVisible(element, "PlayerContainer", !isActive);
    }

    public static void UpdateSubtitle(QRWElement? element, string text)
    {
        if (Show(element, "Subtitle", text) is not { } label) return;
        Tweens.Float(0f, 1f, SubtitleFadeSeconds, a => label.Opacity = a);
    }

    public static void UpdateBigTitle(QRWElement? element, string text) => Show(element, "BigTitle", text);

    // Each text is cleared after its time unless a newer one replaced it meanwhile.
    private static QRWLabel? Show(QRWElement? element, string id, string text)
    {
        if (element?.FindChild(id, true) is not QRWLabel label) return null;
        label.Text = text;
        int shown = (label.Get("shown") as int? ?? 0) + 1;
        label.Set("shown", shown);
        ScriptUtils.CallDelayed(TitleSeconds, () =>
        {
            if (!label.IsDestroyed && label.Get("shown") as int? == shown) label.Text = string.Empty;
        });
        return label;
    }

    private static void SetVisible(QRWElement element, string id, bool visible)
    {
        if (element.FindChild(id, true) is { } child) child.Visible = visible;
    }
}
