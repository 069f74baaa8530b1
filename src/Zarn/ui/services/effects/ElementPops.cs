/*
 * Grows a freshly shown element from a start ratio to its model scale, either as a plain pop or as
 * a pop with a punch at the end. Both put the element's own XScale and YScale back on completion.
 * A plain pop also records those scales in _runningPops, so a pop begun while another runs reads
 * the true values there and not the ones the first pop has altered. Killing a pop by its animation
 * id leads to ForgetPop, which clears the record.
 */
using System.Runtime.CompilerServices;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;
using static Zarn.UI.GameInterface;
using static Zarn.UI.InterfaceElements;

namespace Zarn.UI;

/// <summary>The pops that grow a freshly shown element to its size, and the punch pops that snap one in.</summary>
internal sealed class ElementPops
{
    // The scales a running pop puts back at its end, so a second pop can take them over.
    private readonly ConditionalWeakTable<QRWElement, StrongBox<Vector2>> _runningPops = new();

    private readonly GameInterface _ui;

    public ElementPops(GameInterface ui) => _ui = ui;

    public void MakeElementPop(QRWElement? element, float delay, float startupScaleRatio)
    {
        if (!IsLive(element)) return;
        QRWElement popped = element!;
        // Looked up before the kill below, whose OnKill drops the record. With a saved scale of 1
        // and a ratio of 0.5 the element itself reads 0.5 in mid-pop, so a second pop reading the
        // element would settle at half size.
        Vector2 saved = _runningPops.TryGetValue(popped, out StrongBox<Vector2>? running)
            ? running.Value
            : new Vector2(popped.XScale, popped.YScale);
        StopMakeElementPop(popped);
        // A new box per pop gives ForgetPop an identity to compare, even when two pops save equal
        // scales.
        var box = new StrongBox<Vector2>(saved);
        _runningPops.AddOrUpdate(popped, box);
        ClickSounds.Play(PopSound);
        (popped.XScale, popped.YScale) = (saved.x * startupScaleRatio, saved.y * startupScaleRatio);
        Transform placement = popped.UIGameObject!.transform;
        Tweens.Sequence().AppendInterval(delay).Append(placement.TweenScale(ModelScale(popped), 0.6f))
            .SetId(_ui.GetMakeElementPopAnimId(popped)).SetTarget(popped.UIGameObject)
            .OnComplete(() => (popped.XScale, popped.YScale) = (saved.x, saved.y))
            .OnKill(() => ForgetPop(popped, box));
    }

    public void StopMakeElementPop(QRWElement? element)
    {
        if (element is { IsDestroyed: false }) Tweens.Kill(_ui.GetMakeElementPopAnimId(element));
    }

    public void MakeElementPunchPop(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        PunchPop(element, delay, startupScaleRatio, durationToDisappear, new PunchShape(0.05f, 0.08f, 0.2f, 20));

    public void MakeElementPunchPopSlow(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        PunchPop(element, delay, startupScaleRatio, durationToDisappear, new PunchShape(0.2f, 0.05f, 0.6f, 10));

    private void PunchPop(QRWElement? element, float delay, float ratio, float disappearAfter, PunchShape shape)
    {
        // Comes before the liveness check, so the sound is heard even when there is no element to
        // animate.
        PlaySoundAfter(PunchPopSound, delay);
        if (!IsLive(element)) return;
        (float savedX, float savedY) = (element!.XScale, element.YScale);
        // Taken before the scales are zeroed, so that the zeros cannot reach the tween's target.
        Vector3 model = ModelScale(element);
        (element.XScale, element.YScale) = (0f, 0f);
        Transform placement = element.UIGameObject!.transform;
        placement.localScale = new Vector3(model.x * ratio, model.y * ratio, 1f);
        Tweens.Sequence().AppendInterval(delay).Append(placement.TweenScale(model, shape.GrowSeconds))
            .Append(placement.TweenPunchScale(model * shape.PunchRatio, shape.PunchSeconds, shape.Vibrato, 1f))
            .SetTarget(element.UIGameObject)
            .OnComplete(() =>
            {
                (element.XScale, element.YScale) = (savedX, savedY);
                // Zero or less leaves the element on show.
                if (disappearAfter > 0f) _ui.FadeOut(element, disappearAfter, 0.3f, 1f);
            });
    }

    private void PlaySoundAfter(string sound, float delay)
    {
        if (delay > 0f) _ui.scheduler.Invoke(delay, () => ClickSounds.Play(sound));
        else ClickSounds.Play(sound);
    }

    private void ForgetPop(QRWElement element, StrongBox<Vector2> box)
    {
        // Compares references, so an ended pop removes only its own box and not that of a pop
        // which has taken its place.
        if (_runningPops.TryGetValue(element, out StrongBox<Vector2>? current) && current == box)
        {
            _runningPops.Remove(element);
        }
    }

    private static Vector3 ModelScale(QRWElement element) =>
        new(element.RenderXScaleModel, element.RenderYScaleModel, 1f);

    private readonly record struct PunchShape(float GrowSeconds, float PunchRatio, float PunchSeconds, int Vibrato);
}
