using QuorData;
using QuorWin;

namespace Zarn.UI;

// The pops that grow a freshly shown element to its size, and the punch pops that snap one in.
public sealed partial class GameInterface : ITutorialFocus
{
    public const string PopSound = "UI_GenPopSmall";

    public const string PunchPopSound = PopSound;

    /// <summary>
    /// The pop sound now; the element's scale is multiplied by the ratio (its next refresh shows it) and, after
    /// delay, grows to the model scale over 0.6 s, then its own scale is put back. A pop already running is
    /// killed, and the new one keeps the scales that pop saved, so two pops never leave the element shrunk.
    /// </summary>
    public void MakeElementPop(QRWElement? element, float delay, float startupScaleRatio) =>
        _pops.MakeElementPop(element, delay, startupScaleRatio);

    /// <summary>Kills the element's pop where it is, putting nothing back; nothing for a missing element.</summary>
    public void StopMakeElementPop(QRWElement? element) => _pops.StopMakeElementPop(element);

    /// <summary>
    /// After delay, the pop sound and the element snaps from ratio × its model scale to it over 0.05 s with a
    /// springy punch; then its own scale is put back and, when durationToDisappear is above 0, it fades out over
    /// 0.3 s that many seconds later.
    /// </summary>
    public void MakeElementPunchPop(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) => _pops.MakeElementPunchPop(element, delay, startupScaleRatio, durationToDisappear);

    /// <summary>As <see cref="MakeElementPunchPop"/>, slower: 0.2 s to size and a gentler 0.6 s punch.</summary>
    public void MakeElementPunchPopSlow(
        QRWElement? element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        _pops.MakeElementPunchPopSlow(element, delay, startupScaleRatio, durationToDisappear);

    void ITutorialFocus.MakeElementPunchPop(
        IInterfaceElement element,
        float delay,
        float startupScaleRatio,
        float durationToDisappear) =>
        MakeElementPunchPop(element as QRWElement, delay, startupScaleRatio, durationToDisappear);
}
