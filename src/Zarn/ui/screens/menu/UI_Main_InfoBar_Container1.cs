using Framework.Core;
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using Vexel;
using Vexel.Tweening;
using Zarn.UI;

namespace Zarn.Screens;

/// <summary>
/// One row of a stat table (title, value, next value): it places itself in its parent's grid by its index,
/// filling a column from the top, and fades in after the rows before it; a row with a next value then lights up.
/// </summary>
[QuorScriptClass]
public static class UI_Main_InfoBar_Container1
{
    public const string ShowProgressKey = "showProgress";
    public const string Arrow = "ArrowProgress";
    public const string ProgressTint = "bdfd4c";
    public const float RowGap = 10f;
    public const float StepSeconds = 0.1f;
    public const float FadeSeconds = 0.2f;
    public const float SweepSeconds = 0.75f;

    public static void OnInit(QRWElement? element, QRWContainer? window = null) { }

    public static void SetData(QRWElement? element, string? title, string? value, string? color, int index,
        string? nextValue)
    {
        if (element == null) return;
        UIUtils.SetText(element.FindChild("title", true), (object?)title);
        UIUtils.SetText(element.FindChild("value", true), (object?)value);
        UIUtils.SetText(element.FindChild("nextValue", true), (object?)nextValue);
        element.Set(ShowProgressKey, !string.IsNullOrEmpty(nextValue));
        UIUtils.SetColor(element, color);
        SetPosForIndex(element, index);
    }

    /// <summary>
    /// The row's place: columns of equal gaps across the parent, rows 10 apart from the top of 1.2 times its
    /// height. A parent too low for one row leaves the bar where the layout put it.
    /// </summary>
    public static void SetPosForIndex(QRWElement? element, int index)
    {
        if (element == null) return;
        if (Place(element.Width, element.Height, element.Parent?.Width ?? 0f, element.Parent?.Height ?? 0f, index)
            is { } at)
        {
            (element.X, element.Y) = (at.x, at.y);
            // The drawn object follows the element's place only when the element is updated.
            element.Update();
        }
        else
        {
            Log.Warning("Info bar {0} not placed: its parent has no room for one row", element.Id ?? "");
        }
        element.Opacity = 0f;
        UIAnimation.TweenAlpha(element, 0f, 1f, FadeSeconds).SetDelay(index * StepSeconds);
        ScriptUtils.CallDelayed((index + 1) * StepSeconds, element, nameof(AppearitionComplete), []);
    }

    /// <summary>The grid place of the row of that index, or none when not one row fits.</summary>
    public static Vector2? Place(float w, float h, float W, float P, int index)
    {
        float H = 1.2f * P;
        int rows = Nearest(H / (h + RowGap)) - 1;
        if (rows <= 0 || w <= 0f) return null;
        int columns = Nearest(W / w);
        int c = index / rows, r = index % rows;
        float x = ((c + 0.5f) * w) + ((c + 1) * (W - (columns * w)) / (columns + 1)) - (W / 2f);
        float y = (H / 2f) - ((r + 0.5f) * (h + RowGap)) - ((H - (rows * h)) / 3f);
        return new Vector2(x, y);
    }

    public static void AppearitionComplete(QRWElement? element)
    {
        if (element == null || element.Get(ShowProgressKey) is not true) return;
        element.Opacity = 1f;
        UIUtils.SetColor(element, ProgressTint);
        if (element.FindChild(Arrow, true) is { } arrow) arrow.Visible = true;
        GameInterface.Instance.Highlight(element, GameInterface.HighlightChild, SweepSeconds, new Vector2(1f, 0f), -1,
            0f);
    }

    // Halves go to the even integer.
    private static int Nearest(float value) => (int)Math.Round(value);
}
