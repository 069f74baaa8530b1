using Framework.QuorScript;
using Framework.UI;
using Vexel.Tweening;
using QuorWin;

namespace Zarn.Screens;

/// <summary>
/// Least form of the profile screens' info row "PlayerInfoBar" until they build theirs: a title and a value on a
/// tinted row, placed in its parent's column by index, fading in 0.1 s later for each index.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfoBar_Container1
{
    public const string Window = "PlayerInfoBar";
    public const string SetDataCall = nameof(SetData);
    public const string Title = "Title";
    public const string Value = "Value";

    /// <summary>The space between two rows.</summary>
    public const float Gap = 4f;

    public const float FadeSeconds = 0.3f;
    public const float DelayPerIndex = 0.1f;

    public static void SetData(QRWElement? sender, string? title, string? value, string? color, int index)
    {
        if (sender == null) return;
        UIUtils.SetText(UIUtils.FindChild(sender, Title), (object?)title ?? string.Empty);
        UIUtils.SetText(UIUtils.FindChild(sender, Value), (object?)value ?? string.Empty);
        UIUtils.SetColor(sender, color);
        if (sender.Parent is { } parent)
        {
            UIUtils.SetPos(sender, 0f, parent.Height / 2f - (index + 0.5f) * (sender.Height + Gap));
        }
        sender.Opacity = 0f;
        UIAnimation.TweenAlpha(sender, 0f, 1f, FadeSeconds).SetDelay(index * DelayPerIndex);
    }
}
