using System.Runtime.CompilerServices;
using QuorData;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Zarn.UI;

// The pops that grow a freshly shown element to its size, and the punch pops that snap one in.
public sealed partial class GameInterface : ITutorialFocus
{
    public const string PopSound = "UI_GenPopSmall";
    public const string PunchPopSound = PopSound;

    // The scales a running pop puts back at its end, so a second pop can take them over.
    private readonly ConditionalWeakTable<QRWElement, StrongBox<Vector2>> _runningPops = new();

    /// <summary>
    /// The pop sound now; the element's scale is multiplied by the ratio (its next refresh shows it) and, after
    /// delay, grows to the model scale over 0.6 s, then its own scale is put back. A pop already running is
    /// killed, and the new one keeps the scales that pop saved, so two pops never leave the element shrunk.
    /// </summary>
    public void MakeElementPop(QRWElement? element, float delay, float startupScaleRatio)
    {
        if (!IsLive(element)) return;
        QRWElement popped = element!;
        Vector2 saved = _runningPops.TryGetValue(popped, out StrongBox<Vector2>? running)
            ? running.Value
            : new Vector2(popped.XScale, popped.YScale);
        StopMakeElementPop(popped);
        var box = new StrongBox<Vector2>(saved);
        _runningPops.AddOrUpdate(popped, box);
        ClickSounds.Play(PopSound);
        (popped.XScale, popped.YScale) = (saved.x * startupScaleRatio, saved.y * startupScaleRatio);
        Transform placement = popped.UIGameObject!.transform;
        Tweens.Sequence().AppendInterval(delay).Append(placement.TweenScale(ModelScale(popped), 0.6f))
            .SetId(GetMakeElementPopAnimId(popped)).SetTarget(popped.UIGameObject)
            .OnComplete(() => (popped.XScale, popped.YScale) = (saved.x, saved.y))
            .OnKill(() => ForgetPop(popped, box));
    }

    /// <summary>Kills the element's pop where it is, putting nothing back; nothing for a missing element.</summary>
    public void StopMakeElementPop(QRWElement? element)
    {
        if (element is { IsDestroyed: false }) Tweens.Kill(GetMakeElementPopAnimId(element));
    }

    /// <summary>
    /// After delay, the pop sound and the element snaps from ratio × its model scale to it over 0.05 s with a
    /// springy punch; then its own scale is put back and, when durationToDisappear is above 0, it fades out over
    /// 0.3 s that many seconds later.
    /// </summary>
    public void MakeElementPunchPop(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        PunchPop(element, delay, startupScaleRatio, durationToDisappear, new PunchShape(0.05f, 0.08f, 0.2f, 20));

    /// <summary>As <see cref="MakeElementPunchPop"/>, slower: 0.2 s to size and a gentler 0.6 s punch.</summary>
    public void MakeElementPunchPopSlow(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        PunchPop(element, delay, startupScaleRatio, durationToDisappear, new PunchShape(0.2f, 0.05f, 0.6f, 10));

    void ITutorialFocus.MakeElementPunchPop(
        IInterfaceElement element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        MakeElementPunchPop(element as QRWElement, delay, startupScaleRatio, durationToDisappear);

    private void PunchPop(QRWElement? element, float delay, float ratio, float disappearAfter, PunchShape shape)
    {
        PlaySoundAfter(PunchPopSound, delay);
        if (!IsLive(element)) return;
        (float savedX, float savedY) = (element!.XScale, element.YScale);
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
                if (disappearAfter > 0f) FadeOut(element, disappearAfter, 0.3f, 1f);
            });
    }

    private void PlaySoundAfter(string sound, float delay)
    {
        if (delay > 0f) scheduler.Invoke(delay, () => ClickSounds.Play(sound));
        else ClickSounds.Play(sound);
    }

    private void ForgetPop(QRWElement element, StrongBox<Vector2> box)
    {
        if (_runningPops.TryGetValue(element, out StrongBox<Vector2>? current) && current == box)
        {
            _runningPops.Remove(element);
        }
    }

    private static Vector3 ModelScale(QRWElement element) =>
        new(element.RenderXScaleModel, element.RenderYScaleModel, 1f);

    private readonly record struct PunchShape(float GrowSeconds, float PunchRatio, float PunchSeconds, int Vibrato);
}
