using System.Globalization;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// A stat bar of the celebrations ("UnitLevelUpBar"): a title, a value that counts up by the increase a second
/// after it shows, the increase sliding in, and an endless highlight sweep.
/// </summary>
[QuorScriptClass]
public static class UI_Main_UnitLevelUpBar_Container1
{
    public const float RowGap = 10f;

    public static void SetData(QRWElement? sender, string? title, int value, int nextValue)
    {
        if (sender == null) return;
        QRWElement? shown = sender.FindChild("value", true);
        QRWElement? increase = sender.FindChild("nextValue", true);
        UIUtils.SetText(sender.FindChild("title", true), (object?)title);
        UIUtils.SetText(shown, (object)value.ToString(CultureInfo.InvariantCulture));
        UIUtils.SetText(increase, (object)("+" + nextValue.ToString(CultureInfo.InvariantCulture)));
        GameInterface.Instance.Highlight(sender, GameInterface.HighlightChild, 0.75f, new Vector2(1f, 0f), -1, 0f);
        GameInterface.Instance.TweenLabelValue(shown, value, value + nextValue, 1f, 0f, 1f);
        if (increase != null)
        {
            UIAnimation.TweenAlpha(increase, 1f, 1f).SetDelay(1f);
            UIAnimation.TweenX(increase, increase.X - 100f, increase.X, 1f).SetDelay(1f);
        }
        if (shown != null)
        {
            GameInterface.Instance.ShowGlare(shown, 2f, -shown.Width / 2f, shown.Height / 2f, 3f, "FFFFFF");
        }
    }

    /// <summary>
    /// Places the bar in its parent's grid: columns of equal gaps, rows counted downwards from the top of 1.2
    /// times the parent's height; it fades in after the bars before it. A parent too low for one row leaves the
    /// bar where it is.
    /// </summary>
    public static void SetPosForIndex(QRWElement? sender, int index)
    {
        if (sender == null) return;
        if (Place(sender.Width, sender.Height, sender.Parent?.Width ?? 0f, sender.Parent?.Height ?? 0f, index)
            is { } at)
        {
            (sender.X, sender.Y) = (at.x, at.y);
            // The drawn object follows the element's place only when the element is updated.
            sender.Update();
        }
        sender.Opacity = 0f;
        UIAnimation.TweenAlpha(sender, 0f, 1f, 0.2f).SetDelay(index * 0.1f);
        // The widget has no such function: the call finds none and does nothing, as the game has it.
        ScriptUtils.CallDelayed((index + 1) * 0.1f, sender, "AppearitionComplete", []);
    }

    /// <summary>The place of the bar of that index, or none when not one row fits.</summary>
    public static Vector2? Place(float w, float h, float W, float P, int index)
    {
        float H = 1.2f * P;
        int rows = (int)Math.Round(H / (h + RowGap)) - 1;
        if (rows <= 0 || w <= 0f) return null;
        int columns = (int)Math.Round(W / w);
        int c = index / rows, r = -(index % rows);
        float x = ((c + 0.5f) * w) + ((c + 1) * (W - (columns * w)) / (columns + 1)) - (W / 2f);
        float y = (H / 2f) + ((r - 0.5f) * (h + RowGap)) - ((H - (rows * h)) / 3f);
        return new Vector2(x, y);
    }
}
