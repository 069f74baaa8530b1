using Vexel;
using Vexel.Tweening;

namespace Zarn.Battle.Presentation;

// The controls around the reticle: stun feedback, the auto-mode bar, the stick's tutorial highlight and the end
// of the previous unit's animations.
public sealed partial class HUDManager
{
    public const string DebugAIScreen = "DebugIA";
    public const int DebugAILayer = 499;
    public const int StunFontSize = 80;

    /// <summary>The stick's tutorial highlight; none once the player has used the stick.</summary>
    public Sequence? tutoHighlightPadSequence;

    public Color orignPadColor = Color.white;

    /// <summary>Hides the reload button, the ability panel and the stick when hide; shows them otherwise, the stick
    /// only in manual mode.</summary>
    public void HideControls(bool _hide) => _controls.HideControls(_hide);

    /// <summary>
    /// A stun's start shakes the camera and bounces the stun text in; its end fades the text from wherever its
    /// size has got to. The controls are hidden for the stun.
    /// </summary>
    public void StunnedFeedback(bool _isStunned) => _controls.StunnedFeedback(_isStunned);

    /// <summary>The auto bar reading "MANUAL" replaces the stick in auto mode; "AUTO" and the stick otherwise.
    /// With the AI debug option on, the AI debug screen opens as well.</summary>
    public void SetHUDForAutoMode(bool status) => _controls.SetHUDForAutoMode(status);

    /// <summary>The stick area pulses white ten times (the first tutorial battle).</summary>
    public void AnimatePadHighLight() => _controls.AnimatePadHighLight();

    /// <summary>Ends the stick highlight and brings back the hit-point bars it hid; always clears the field.</summary>
    public void StopPadHighLight() => _controls.StopPadHighLight();

    /// <summary>Kills each tween of <see cref="currentClassTweens"/> without completing it and empties the list.
    /// </summary>
    public void KillPreviousCharacterAnimation()
    {
        foreach (Tween tween in currentClassTweens) tween.Kill();
        currentClassTweens.Clear();
    }
}
