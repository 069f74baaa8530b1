using Framework.QuorScript;
using QuorWin;
using QuorWin.Events;
using Vexel;
using Vexel.Tweening;

namespace Behaviors;

/// <summary>
/// Press feedback that also decides when the element's click fires: the element swells while pressed, settles
/// when the finger leaves or lifts, and clicks only after the settle, with touch input locked from the accepted
/// release to the click. Its click dispatcher is switched to manual, so a press that slides away, a drag inside
/// a scroll area or a press refused by a running tutorial never clicks. Main thread.
/// </summary>
public sealed partial class ClickScale : QRWAbstractBehaviour
{
    public const string LockId = "clickScale";

    private bool _clickScaleIsAnimating;
    private bool _clickWasRequested;
    private TweenHandle _originalSequence;
    private ClickScaleAnimationState _state;
    private Rect _elementRect;
    private BaseClickScaleAnimation? _custom;
    private Vector3 _touchStartPos;
    private ClickDispatcher? _clickDispatcher;
    private ITouchEvents? _hookedTo;

    public string SoundToPlayOnStartHoverAnimation { get; set; } = "UI_GenStartHover";

    public string SoundToPlayOnValidate { get; set; } = "UI_GenSelect";

    /// <summary>A finger is pressing the element.</summary>
    public bool isTouched { get; private set; }

    public ClickScaleAnimationState AnimationState => _state;

    /// <summary>This behaviour holds the input lock "clickScale".</summary>
    public bool HoldsInputLock => _clickWasRequested;

    public void SetHoverSound(string sound) => SoundToPlayOnStartHoverAnimation = sound;

    public void SetClickConfirmed(string sound) => SoundToPlayOnValidate = sound;

    // Repeated on every element update, so a render scale that changed is picked up at the next press.
    protected override void OnInit()
    {
        _clickDispatcher = gameObject.GetComponent<ClickDispatcher>();
        if (_clickDispatcher == null) return;
        _clickDispatcher.Mode = ClickDispatcherMode.Manual;
        _custom = gameObject.GetComponent<BaseClickScaleAnimation>()
            ?? gameObject.AddComponent<BaseClickScaleAnimation>();
        _custom.PressBeginScale = Element!.RenderXScale * 1.09f;
        _custom.PressReleaseScale = Element.RenderXScale;
        RegisterTouch();
    }

    public override void UpdateBehaviour()
    {
        // A behaviour attached after the element's initialisation has no element.
        if (Element != null) OnInit();
    }

    public void RegisterTouch()
    {
        if (_hookedTo != null || TouchEvents.Current is not { } touches) return;
        touches.TouchBegan += HandleOnTouchBegan;
        touches.TouchEnded += HandleOnTouchEnded;
        touches.TouchMoved += HandleOnTouchMoved;
        _hookedTo = touches;
    }

    public void UnregisterTouch()
    {
        if (_hookedTo == null) return;
        _hookedTo.TouchBegan -= HandleOnTouchBegan;
        _hookedTo.TouchEnded -= HandleOnTouchEnded;
        _hookedTo.TouchMoved -= HandleOnTouchMoved;
        _hookedTo = null;
    }

    public void LockControls()
    {
        if (_clickWasRequested || TouchEvents.Current is not { } touches) return;
        touches.LockControl(LockId);
        _clickWasRequested = true;
    }

    public void UnlockControls()
    {
        if (!_clickWasRequested) return;
        _clickWasRequested = false;
        TouchEvents.Current?.UnlockControl(LockId);
    }

    /// <summary>The press step: sound, swell, then <see cref="ClickScaleAnimationState.OnPressAnimOver"/>.</summary>
    public void StartHoverAnimation()
    {
        if (_state != ClickScaleAnimationState.None || _clickScaleIsAnimating || _custom == null) return;
        ClickSounds.Play(SoundToPlayOnStartHoverAnimation);
        isTouched = true;
        _clickScaleIsAnimating = true;
        _state = ClickScaleAnimationState.OnPress;
        Sequence sequence = NewSequence(() =>
        {
            _originalSequence = default;
            if (_state == ClickScaleAnimationState.OnPress) _state = ClickScaleAnimationState.OnPressAnimOver;
        });
        _custom.StartHoverAnimation(sequence, Element!);
    }

    /// <summary>The settle step; the callback runs after it, unless nothing was pressed.</summary>
    public void ResetElement(Action? callback)
    {
        _elementRect = Rect.zero;
        if (_state == ClickScaleAnimationState.None || _custom == null) return;
        Sequence sequence = NewSequence(() =>
        {
            AnimationEnd();
            callback?.Invoke();
        });
        _custom.CancelClick(sequence, Element!);
    }

    protected override void OnDestroy()
    {
        UnlockControls();
        UnregisterTouch();
        _originalSequence.Kill();
        _originalSequence = default;
    }

    private Sequence NewSequence(Action onComplete)
    {
        _originalSequence.Complete();
        Sequence sequence = Tweens.Sequence().OnComplete(onComplete).SetTarget(Element!.UIGameObject);
        _originalSequence = sequence;
        return sequence;
    }

    private void AnimationEnd()
    {
        _originalSequence = default;
        ScriptUtils.CallNextFrame(() =>
        {
            _state = ClickScaleAnimationState.None;
            _clickScaleIsAnimating = false;
        });
    }

    private void ClickSequence()
    {
        Sequence sequence = NewSequence(CallOnClick);
        _custom!.StartClickAnimation(sequence, Element!);
    }

    private void CallOnClick()
    {
        ClickSounds.Play(SoundToPlayOnValidate);
        _originalSequence = default;
        UnlockControls();
        _clickDispatcher?.TriggerClick();
        _clickScaleIsAnimating = false;
    }
}
