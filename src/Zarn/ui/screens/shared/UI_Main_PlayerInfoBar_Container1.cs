using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel.Tweening;

namespace Zarn.Screens;

/// <summary>
/// One labelled statistic bar "PlayerInfoBar" of the profile pages: a title and a value on a tinted bar, placed in
/// its parent's grid by index and faded in 0.1 s later for each index.
/// </summary>
[QuorScriptClass]
public static class UI_Main_PlayerInfoBar_Container1
{
    public const string Window = "PlayerInfoBar";
    public const string SetDataCall = nameof(SetData);
    public const string Title = "title";
    public const string Value = "value";

    /// <summary>The space between two rows.</summary>
    public const float Gap = 10f;

    public const float FadeSeconds = 0.2f;
    public const float DelayPerIndex = 0.1f;

    public static void OnInit(QRWElement? sender, QRWContainer? window = null) { }

    public static void AppearitionComplete(QRWElement? sender) { }

    public static void SetData(QRWElement? sender, string? title, string? value, string? color, int index)
    {
        if (sender == null) return;
        UIUtils.SetText(UIUtils.FindChild(sender, Title), (object?)title ?? string.Empty);
        UIUtils.SetText(UIUtils.FindChild(sender, Value), (object?)value ?? string.Empty);
        UIUtils.SetColor(sender, color);
        SetPosForIndex(sender, index);
    }

    /// <summary>
    /// Places the bar in its parent's grid: columns of n bars from the top, 10 apart, with equal gaps between
    /// columns, then fades it in. A parent too low for two rows gets one bar a column rather than a division by
    /// zero.
    /// </summary>
    public static void SetPosForIndex(QRWElement? sender, int index)
    {
        if (sender?.Parent is not { } parent) return;
        (float x, float y) = GridPosition(parent.Width, parent.Height, sender.Width, sender.Height, index);
        UIUtils.SetPos(sender, x, y);
        sender.Opacity = 0f;
        UIAnimation.TweenAlpha(sender, 0f, 1f, FadeSeconds).SetDelay(index * DelayPerIndex);
        ScriptUtils.CallDelayed((index + 1) * DelayPerIndex, () =>
        {
            if (!sender.IsDestroyed) sender.CallFunction(nameof(AppearitionComplete), []);
        });
    }

    /// <summary>The centre of bar <paramref name="index"/> of size w × h in a parent of pw × ph.</summary>
    public static (float X, float Y) GridPosition(float pw, float ph, float w, float h, int index)
    {
        float height = 1.2f * ph;
        int n = Math.Max(1, (int)Math.Round(height / (h + Gap), MidpointRounding.ToEven) - 1);
        int b = w > 0f ? (int)Math.Round(pw / w, MidpointRounding.ToEven) : 1;
        int c = index / n;
        int r = -(index % n);
        return ((c + 0.5f) * w + (c + 1) * (pw - b * w) / (b + 1) - 0.5f * pw,
            0.5f * height + (r - 0.5f) * (h + Gap) - (height - n * h) / 3f);
    }
}
