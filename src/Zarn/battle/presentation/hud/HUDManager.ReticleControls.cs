using Vexel;
using Vexel.Tweening;
using Vexel.UI;
using Zarn.Debug;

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

    private Tween? _stunFontTween, _stunFade;

    /// <summary>Hides the reload button, the ability panel and the stick when hide; shows them otherwise, the stick
    /// only in manual mode.</summary>
    public void HideControls(bool _hide)
    {
        Show(!_hide, "ReloadBtn", AbilityPanelName);
        // The hand-over and a stun's end come here in auto mode too, where the auto bar stands in the stick's place.
        Show(!_hide && !(gameplayManager && gameplayManager!.isInAutoMode), "PadMove", "ThumbPos");
    }

    /// <summary>
    /// A stun's start shakes the camera and bounces the stun text in; its end fades the text from wherever its
    /// size has got to. The controls are hidden for the stun.
    /// </summary>
    public void StunnedFeedback(bool _isStunned)
    {
        HideControls(_isStunned);
        if (_isStunned)
        {
            CameraManager? camera = CameraManager.Instance;
            float strength = Mathf.Lerp(stunShakeStrength.x, stunShakeStrength.y, stunLerp);
            if (camera) camera!.ScreenShakeXYRotation(stunShakeVibrations, strength, stunShakeDuration);
        }
        if (!stunText) return;
        CanvasText label = stunText!;
        _stunFontTween?.Kill();
        _stunFade?.Kill();
        if (_isStunned)
        {
            label.alpha = 1f;
            label.fontSize = 0;
            label.gameObject.SetActive(true);
            _stunFontTween = label.label.TweenFontSize(StunFontSize, 0.4f).SetEase(Ease.OutBounce);
        }
        else
        {
            _stunFade = label.label.TweenAlpha(0f, 0.5f).OnComplete(() => label.gameObject.SetActive(false));
        }
    }

    /// <summary>The auto bar reading "MANUAL" replaces the stick in auto mode; "AUTO" and the stick otherwise.
    /// With the AI debug option on, the AI debug screen opens as well.</summary>
    public void SetHUDForAutoMode(bool status)
    {
        SetShown(autoBar, status);
        if (autoBarText) autoBarText!.text = status ? "MANUAL" : "AUTO";
        SetShown(virtualStick, !status);
        if (Options.Cheats.debugAI) screens.OpenScreen(DebugAIScreen, DebugAILayer);
    }

    /// <summary>The stick area pulses white ten times (the first tutorial battle).</summary>
    public void AnimatePadHighLight()
    {
        if (!virtualStickArea || virtualStickArea!.GetComponent<CanvasImage>() is not { } area) return;
        orignPadColor = area.color;
        Color back = orignPadColor;
        Sequence sequence = Tweens.Sequence().SetTarget(area);
        sequence.Append(area.TweenColor(Color.white, 0.3f));
        sequence.Append(area.TweenColor(back, 0.3f));
        tutoHighlightPadSequence = sequence.SetLoops(10);
    }

    /// <summary>Ends the stick highlight and brings back the hit-point bars it hid; always clears the field.</summary>
    public void StopPadHighLight()
    {
        if (tutoHighlightPadSequence != null)
        {
            tutoHighlightPadSequence.Kill(true);
            if (virtualStickArea && virtualStickArea!.GetComponent<CanvasImage>() is { } area)
            {
                area.color = orignPadColor;
            }
            if (playerHPBarsContainer) playerHPBarsContainer!.gameObject.SetActive(true);
        }
        tutoHighlightPadSequence = null;
    }

    /// <summary>Kills each tween of <see cref="currentClassTweens"/> without completing it and empties the list.
    /// </summary>
    public void KillPreviousCharacterAnimation()
    {
        foreach (Tween tween in currentClassTweens) tween.Kill();
        currentClassTweens.Clear();
    }
}
