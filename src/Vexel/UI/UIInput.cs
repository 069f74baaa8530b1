namespace Vexel.UI;

/// <summary>
/// A text field: while focused (selected through the pointer pass, or <see cref="isSelected"/>) it takes the
/// characters typed and the editing keys of each frame (in Update), checks them against
/// <see cref="validation"/> and <see cref="characterLimit"/>, and shows its value in <see cref="label"/> with a
/// caret and selection; unfocused and empty it shows <see cref="defaultText"/>. A password is never drawn: the
/// label gets one "*" per character. Main thread only.
/// </summary>
public sealed partial class UIInput : Behaviour
{
    private string _value = "";
    private string _defaultText = "";
    private int _limit;
    private UILabel? _label;
    private Color _labelColor = Color.white;
    private UIInputType _inputType;
    private UIInputReturnKey _returnKey;
    private int _labelMaxLines;
    private bool _heldToOneLine;

    private UIInput()
    {
    }

    /// <summary>The text; setting it trims it to <see cref="characterLimit"/> (no validation) and raises
    /// <see cref="onChange"/> when it differs. Never null.</summary>
    public string value
    {
        get => _value;
        set => SetValue(value ?? "", moveCaretToEnd: true);
    }

    /// <summary>The placeholder shown while the field is empty and not focused.</summary>
    public string defaultText
    {
        get => _defaultText;
        set
        {
            _defaultText = value ?? "";
            ShowValue();
        }
    }

    /// <summary>The label showing the text; the first label below this object when not set.</summary>
    public UILabel? label
    {
        get => _label;
        set
        {
            _label = value;
            if (value is not null) _labelColor = value.color;
            ShowValue();
        }
    }

    /// <summary>The most characters the value holds; 0 for no limit. Lowering it trims the value.</summary>
    public int characterLimit
    {
        get => _limit;
        set
        {
            _limit = Math.Max(0, value);
            if (_limit > 0 && _value.Length > _limit) SetValue(_value[.._limit], moveCaretToEnd: true);
        }
    }

    /// <summary>The label's colour while the field is focused.</summary>
    public Color activeTextColor { get; set; } = Color.white;

    /// <summary>The caret's colour.</summary>
    public Color caretColor { get; set; } = new(0.8f, 0.8f, 0.8f, 1f);

    /// <summary>The colour drawn behind selected text.</summary>
    public Color selectionColor { get; set; } = new(1f, 0.87f, 0.55f, 0.5f);

    /// <summary>The on-screen keyboard a touch device would open; kept only on desktop.</summary>
    public UIKeyboardType keyboardType { get; set; }

    /// <summary>Which characters typing may add.</summary>
    public UIInputValidation validation { get; set; }

    /// <summary>How the text is shown; <see cref="UIInputType.Password"/> masks it.</summary>
    public UIInputType inputType
    {
        get => _inputType;
        set
        {
            _inputType = value;
            ShowValue();
        }
    }

    /// <summary>What the return key does; <see cref="UIInputReturnKey.Default"/> keeps the label to one
    /// line.</summary>
    public UIInputReturnKey onReturnKey
    {
        get => _returnKey;
        set
        {
            _returnKey = value;
            ShowValue();
        }
    }

    /// <summary>True while this field has the interface's focus; setting it focuses or unfocuses it.</summary>
    public bool isSelected
    {
        get => Engine.Interface.selectedObject == gameObject;
        set
        {
            if (value) Engine.Interface.selectedObject = gameObject;
            else if (isSelected) Engine.Interface.selectedObject = null;
        }
    }

    /// <summary>Raised after the value changed (typing, deleting or setting it).</summary>
    public event Action? onChange;

    /// <summary>Raised when the field is submitted with the return key, before it gives up the focus.</summary>
    public event Action? onSubmit;

    /// <summary>Raises <see cref="onSubmit"/>, then unfocuses the field.</summary>
    public void Submit()
    {
        onSubmit?.Invoke();
        isSelected = false;
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (_label is null)
        {
            _label = GetComponentInChildren<UILabel>();
            if (_label is not null) _labelColor = _label.color;
        }
        ShowValue();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        isSelected = false;
        ShowDecorations(false);
    }

    private void OnSelect(bool selected)
    {
        if (selected) (_caret, _anchor) = (_value.Length, _value.Length);
        ShowValue();
    }

    private void SetValue(string text, bool moveCaretToEnd)
    {
        if (_limit > 0 && text.Length > _limit) text = text[.._limit];
        bool changed = text != _value;
        _value = text;
        if (moveCaretToEnd) (_caret, _anchor) = (text.Length, text.Length);
        _caret = Math.Min(_caret, text.Length);
        _anchor = Math.Min(_anchor, text.Length);
        ShowValue();
        if (changed) onChange?.Invoke();
    }

    /// <summary>What the label shows: the placeholder, the value, or the value masked.</summary>
    private string DisplayText => _inputType == UIInputType.Password ? new string('*', _value.Length) : _value;

    private void ShowValue()
    {
        if (_label is null) return;
        bool focused = isActiveAndEnabled && isSelected;
        bool placeholder = !focused && _value.Length == 0;
        // Typed brackets are text, not mark-up; the placeholder is authored and may carry mark-up.
        _label.supportEncoding = placeholder;
        _label.text = placeholder ? _defaultText : DisplayText;
        _label.color = focused ? activeTextColor : _labelColor;
        KeepToOneLine(_returnKey == UIInputReturnKey.Default);
        ShowDecorations(focused);
    }

    // A one-line field holds its label to one line; a field that takes line breaks again gives the label back the
    // limit it had, rather than keeping it at one line.
    private void KeepToOneLine(bool oneLine)
    {
        if (oneLine && !_heldToOneLine) (_labelMaxLines, _heldToOneLine) = (_label!.maxLineCount, true);
        else if (!oneLine && _heldToOneLine) (_label!.maxLineCount, _heldToOneLine) = (_labelMaxLines, false);
        if (oneLine) _label!.maxLineCount = 1;
    }
}
