using Vexel;

namespace Zarn.Battle.Presentation;

/// <summary>
/// An on-screen button bound to a named virtual button: held from a press on its element until any release of
/// that press, and let go when the button is disabled. The HUD sets <see cref="source"/> when it builds the button.
/// </summary>
public sealed class VirtualButtonBinding : Behaviour
{
    public string buttonName = string.Empty;

    private IPointerEventSource? _source;

    public IPointerEventSource? source
    {
        get => _source;
        set
        {
            if (isActiveAndEnabled) Listen(false);
            _source = value;
            if (isActiveAndEnabled) Listen(true);
        }
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (buttonName.Length > 0) Engine.VirtualInput.SetButtonDown(buttonName);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (buttonName.Length > 0) Engine.VirtualInput.SetButtonUp(buttonName);
    }

    protected override void OnEnable() => Listen(true);

    protected override void OnDisable()
    {
        Listen(false);
        // A button hidden while pressed must not stay held.
        if (buttonName.Length > 0) Engine.VirtualInput.SetButtonUp(buttonName);
    }

    private void Listen(bool on)
    {
        if (_source is null) return;
        if (on)
        {
            _source.PointerDown += OnPointerDown;
            _source.PointerUp += OnPointerUp;
            return;
        }
        _source.PointerDown -= OnPointerDown;
        _source.PointerUp -= OnPointerUp;
    }
}
