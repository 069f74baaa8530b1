/*
 * Animates progress bars over time. AnimateBar shows the start value at once and, after the delay,
 * starts the sound, glare, shake and fill together, all but the sound timed by the same duration.
 * SetProgressMultiple works apart from that: it sets both layers to one ratio and slides only the
 * upper one to the second.
 */
using Framework.QuorScript;
using Framework.UI;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>
/// Bar fills: a progress bar filled once or through several full cycles, with a travelling glare, a shake and a sound,
/// and the two-layer bar whose upper layer slides to a new ratio.
/// </summary>
internal sealed class BarFills
{
    private const float BarGlareLinger = 0.2f;

    private readonly GameInterface _ui;

    public BarFills(GameInterface ui) => _ui = ui;

    public void AnimateBar(
        QRWElement? element,
        float startPercentage,
        float endPercentage,
        float duration,
        float delay,
        int fullCycle)
    {
        if (element is not QRWProgressBar bar || !IsLive(bar)) return;
        UIUtils.SetProgress(bar, startPercentage);
        ScriptUtils.CallDelayed(delay, () =>
        {
            // The bar may have been destroyed during the delay, so it is checked again before
            // anything touches it.
            if (!IsLive(bar)) return;
            float start = Math.Clamp(startPercentage, 0f, 1f), end = Math.Clamp(endPercentage, 0f, 1f);
            ClickSounds.Play(FillBarSound);
            if (start != end) SweepBarGlare(bar, start, end, duration);
            UIAnimation.TweenShake(bar, Vector3.zero, duration, true);
            FillSegments(bar, start, end, duration, Math.Max(fullCycle, 0));
        });
    }

    public void SetProgressMultiple(
        QRWElement? element,
        float ratio,
        GameObject? obj2,
        float ratio2,
        Color color,
        float duration)
    {
        if (!IsLive(element)) return;
        UIUtils.SetProgress(element!, ratio);
        // Without an upper object that carries a UIProgressBar, only the lower layer is set and
        // nothing slides.
        if (!obj2 || obj2!.GetComponent<UIProgressBar>() is not { } upper) return;
        upper.value = ratio;
        if (upper.foregroundWidget is { } foreground) foreground.color = color;
        Tweens.To(() => upper.value, v => upper.value = v, ratio2, duration).SetEase(Ease.Linear)
            .SetTarget(element!.UIGameObject);
    }

    private static void SweepBarGlare(QRWProgressBar bar, float start, float end, float duration)
    {
        if (UIUtils.CreateElement(bar, BarGlareWindow) is not { } glare) return;
        float width = bar.Width;
        UIUtils.SetX(glare, width * start - 0.5f * width);
        UIUtils.SetHeight(glare, bar.Height * 1.35f);
        // The glare crosses once, however many cycles the bar fills: on a bar 200 wide going from
        // 0.25 to 0.75 it moves from -40 to 60.
        UIAnimation.TweenX(glare, width * start - 0.45f * width, width * end - 0.45f * width, duration)
            .SetEase(Ease.Linear);
        // The glare outlasts its sweep by BarGlareLinger, so a sweep of 1 second removes it after
        // 1.2; by then it may already be destroyed.
        ScriptUtils.CallDelayed(duration + BarGlareLinger, () =>
        {
            if (!glare.IsDestroyed) glare.Destroy();
        });
    }

    private static void FillSegments(QRWProgressBar bar, float start, float end, float duration, int fullCycle)
    {
        // The duration is shared equally by the full cycles and the final fill. With 3 seconds, 2
        // cycles, start 0.5 and end 0.3, the bar runs 0.5 to 1, 0 to 1, then 0 to 0.3, one second
        // each. With no cycles it goes straight from start to end.
        float segment = duration / (fullCycle + 1);
        Sequence timeline = Tweens.Sequence();
        for (int i = 0; i < fullCycle; i++) timeline.Append(Fill(bar, i == 0 ? start : 0f, 1f, segment));
        timeline.Append(Fill(bar, fullCycle > 0 ? 0f : start, end, segment)).SetTarget(bar.UIGameObject);
    }

    private static Tweener<float> Fill(QRWProgressBar bar, float from, float to, float duration) =>
        Tweens.Float(from, to, duration, v => bar.Value = v).SetEase(Ease.Linear);
}
