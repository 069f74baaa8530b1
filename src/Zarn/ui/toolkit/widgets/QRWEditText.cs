using Framework.QuorWin;
using GetComponentOptimized;
using QuorWin.Events;
using Vexel;
using Vexel.UI;

namespace QuorWin;

/// <summary>
/// The text input: the interface's input field edits the text, a child label ("QRWEdit_Label") shows it. The typed
/// text lives in <see cref="Text"/>; the label shows it as typed, masked for passwords, or the placeholder.
/// </summary>
[Framework.QuorScript.ScriptVisible]
public partial class QRWEditText : QRWContainer
{
    public const string LabelName = "QRWEdit_Label";
    public const string OnSelectedFunctionName = "OnEditTextSelected";
    public const string OnUnselectedFunctionName = "OnEditTextUnselected";
    public const string OnValidatedFunctionName = "OnEditTextValidated";
    public const string ErrorLabelId = "Error";
    public const string ErrorColor = "FF0000";

    private const AnchorBitfield AllAnchors =
        AnchorBitfield.Left | AnchorBitfield.Right | AnchorBitfield.Top | AnchorBitfield.Bottom;

    private readonly UIInput? _input;
    private readonly QRWLabel _label;
    private string? _text;
    private bool _hasOwnDefaultText;

    public QRWEditText() : this(null, null, null) { }

    public QRWEditText(QRWElement element) : this(null, null, element) { }

    /// <exception cref="InvalidOperationException">The template has no "QRWEdit_Label" child.</exception>
    public QRWEditText(GameObject? gameObject, QRWElementModel? model, QRWElement? element)
        : base(gameObject, model, element)
    {
        if (element is QRWEditText && FindChild(LabelName, false) is { } cloned) cloned.Destroy();
        Transform labelObject = UIGameObject!.transform.Find(LabelName)
            ?? throw new InvalidOperationException("Failed to find label game object");
        _input = GetComponentHelper.GetComponent_UIInput(UIGameObject!);
        _label = new QRWLabel(labelObject.gameObject, model as QRWEditTextModel, (element as QRWEditText)?._label)
        {
            Id = LabelName, Anchor = AllAnchors, Script = null,
        };
        (_label.LeftMargin, _label.RightMargin, _label.TopMargin, _label.BottomMargin) = (0f, 0f, 0f, 0f);
        _label.ResetDimensions();
        if (model is QRWEditTextModel edit) InitializeFromModel(edit);
        else if (model == null && element != null) InitializeFromElement(element);
        AddChild(_label);
        HookInput();
        SelectDispatcher dispatcher = UIGameObject!.GetComponent<SelectDispatcher>()
            ?? UIGameObject!.AddComponent<SelectDispatcher>();
        dispatcher.Select += (_, _) => OnSelect();
        dispatcher.Deselect += (_, _) => OnDeselect();
    }

    /// <summary>
    /// A field is focused by the tap that goes down on it, which only a touch box of its own can take: it gets one
    /// whether or not its script hears clicks.
    /// </summary>
    public override void ListenEventDispatcher()
    {
        if (UIGameObject != null) AddBoxCollider();
        base.ListenEventDispatcher();
    }

    public event Action<QRWEditText>? OnSelected;
    public event Action<QRWEditText>? OnDeselected;
    public event Action<QRWEditText>? OnSubmit;

    public QRWLabel Label => _label;

    /// <summary>The interface's input field, if the template has one.</summary>
    public UIInput? Input => _input;

    /// <summary>The typed text; setting it fills the field and runs the display rule.</summary>
    public string? Text
    {
        get => _text;
        set
        {
            _text = value;
            if (_input && _input!.value != (value ?? string.Empty)) _input.value = value ?? string.Empty;
            ApplyDisplayRule();
        }
    }

    public string? PlaceHolder { get; set; }
    public string? TextColor { get; set; }
    public string? EditionColor { get; set; }
    public string? CaretColor { get; set; }
    public string? SelectionColor { get; set; }
    public string? PlaceHolderColor { get; set; }
    public QRWInputType InputType { get; set; }
    public QRWKeyboardType KeyboardType { get; set; }
    public QRWValidationType ValidationType { get; set; }
    public QRWReturnKeyBehaviour ReturnKeyBehaviour { get; set; }
    public int MaxLine { get; set; }
    public int MaxCharacters { get; set; }

    public void SetText(string? text, bool isLocalized) => _label.SetText(text, isLocalized);

    public void AssignText(string? text) => _label.AssignText(text);

    /// <summary>Empties the label's widgets at once and the field's value.</summary>
    public void ClearText()
    {
        _label.AssignText(string.Empty);
        if (_input) _input!.value = string.Empty;
    }

    /// <summary>The text the field itself shows while empty.</summary>
    public void SetDefaultText(string? text)
    {
        _hasOwnDefaultText = true;
        if (_input) _input!.defaultText = text ?? string.Empty;
    }

    public void ClearOnSubmitHook() => OnSubmit = null;

    /// <summary>
    /// The label shows the typed text as typed (never as a text key), a password as one "*" per character, and
    /// otherwise the placeholder, which is looked up like any layout text.
    /// </summary>
    public void ApplyDisplayRule()
    {
        if (!string.IsNullOrEmpty(_text))
        {
            _label.Color = TextColor;
            string shown = InputType == QRWInputType.Password ? new string('*', _text.Length) : _text;
            _label.SetLiteralText(shown);
        }
        else if (!string.IsNullOrEmpty(PlaceHolder))
        {
            _label.Text = PlaceHolder;
            _label.Color = PlaceHolderColor;
            if (!_input) return;
            // The field draws its own placeholder whenever it redraws, so it is given the same text.
            if (!_hasOwnDefaultText) _input!.defaultText = _label.ShownText;
            if (_input!.value.Length > 0) _input.value = string.Empty;
        }
    }

    public override void DoUpdate()
    {
        base.DoUpdate();
        UpdateUIWidgets();
    }

    public override void UpdateUIWidgets()
    {
        // The field is set up first: it writes its own view of the text into the label, which the label's
        // redraw then replaces with the display rule's.
        ConfigureInput();
        base.UpdateUIWidgets();
        ApplyDisplayRule();
    }

    private void ConfigureInput()
    {
        if (!_input) return;
        _input!.keyboardType = QRWUtils.ConvertKeyboardType(KeyboardType);
        _input.validation = QRWUtils.ConvertValidationType(ValidationType);
        _input.inputType = QRWUtils.ConvertInputType(InputType);
        _input.onReturnKey = QRWUtils.ConvertKeyboardButtonType(ReturnKeyBehaviour);
        _input.characterLimit = MaxCharacters;
        if (_input.label is { } widget)
        {
            widget.maxLineCount = ReturnKeyBehaviour == QRWReturnKeyBehaviour.Default ? 1 : MaxLine;
        }
    }

    public override void ResolveAsset()
    {
        base.ResolveAsset();
        _label.ResolveAsset();
    }

    private void HookInput()
    {
        if (!_input) return;
        _input!.onChange += OnTextChanged;
        _input.onSubmit += OnSubmitDone;
        _input.characterLimit = MaxCharacters;
        _input.label = _label.UIGameObject!.GetComponent<UILabel>();
        if (!string.IsNullOrEmpty(EditionColor)) _input.activeTextColor = QRWUtils.ColorFromString(EditionColor, 1f);
        if (!string.IsNullOrEmpty(CaretColor)) _input.caretColor = QRWUtils.ColorFromString(CaretColor, 1f);
        if (!string.IsNullOrEmpty(SelectionColor))
        {
            _input.selectionColor = QRWUtils.ColorFromString(SelectionColor, 1f);
        }
    }
}
