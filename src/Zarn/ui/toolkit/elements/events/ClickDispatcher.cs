using Vexel;

namespace QuorWin.Events;

/// <summary>
/// Turns a touch that began and ended on this object, without the finger moving, into <see cref="Click"/>. It
/// listens to the installed touch input (<see cref="TouchEvents"/>) while it is enabled, automatic and heard.
/// </summary>
public sealed class ClickDispatcher : Behaviour
{
    private readonly TouchEventHandler _handleOnTouchBegan;
    private readonly TouchEventHandler _handleOnTouchEnded;
    private ClickDispatcherMode _mode = ClickDispatcherMode.Automatic;
    private ITouchEvents? _hookedTo;
    private bool _didStartOnGameObject;
    private EventHandler? _click;

    public ClickDispatcher()
    {
        _handleOnTouchBegan = HandleOnTouchBegan;
        _handleOnTouchEnded = HandleOnTouchEnded;
    }

    /// <summary>
    /// Raised on a click. Removing any handler stops listening until the next enable or subscription.
    /// </summary>
    public event EventHandler? Click
    {
        add
        {
            if (isActiveAndEnabled) RegisterTouch();
            _click += value;
        }
        remove
        {
            UnregisterTouch();
            _click -= value;
        }
    }

    /// <summary>Manual stops listening (the owner calls <see cref="TriggerClick"/>); Automatic listens again.</summary>
    public ClickDispatcherMode Mode
    {
        get => _mode;
        set
        {
            if (_mode == value) return;
            _mode = value;
            if (value == ClickDispatcherMode.Manual) UnregisterTouch();
            else if (_click != null) RegisterTouch();
        }
    }

    public bool IsHooked => _hookedTo != null;

    public void RegisterTouch()
    {
        if (_hookedTo != null || _mode == ClickDispatcherMode.Manual) return;
        ITouchEvents? touches = TouchEvents.Current;
        if (touches == null) return;
        touches.TouchBegan += _handleOnTouchBegan;
        touches.TouchEnded += _handleOnTouchEnded;
        _hookedTo = touches;
    }

    public void UnregisterTouch()
    {
        if (_hookedTo == null) return;
        _hookedTo.TouchBegan -= _handleOnTouchBegan;
        _hookedTo.TouchEnded -= _handleOnTouchEnded;
        _hookedTo = null;
    }

    public void TriggerClick() => _click?.Invoke(this, EventArgs.Empty);

    public void HandleOnTouchBegan(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        if (clickedGameObject == gameObject) _didStartOnGameObject = true;
    }

    public void HandleOnTouchEnded(GameObject? clickedGameObject, Vector3 touchPos, Vector3 hitPos)
    {
        bool click = clickedGameObject == gameObject && _didStartOnGameObject && _hookedTo is { DidMoveFinger: false };
        // Every ending touch clears the flag, wherever it ends, so a later touch must begin here again.
        _didStartOnGameObject = false;
        if (click) TriggerClick();
    }

    protected override void OnEnable() => RegisterTouch();

    protected override void OnDisable() => UnregisterTouch();

    protected override void OnDestroy() => UnregisterTouch();
}
