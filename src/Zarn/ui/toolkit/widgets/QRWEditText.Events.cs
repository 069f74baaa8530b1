using Framework.QuorWin;

namespace QuorWin;

public partial class QRWEditText
{
    public void InitializeFromModel(QRWEditTextModel model)
    {
        Text = model.Text;
        (TextColor, EditionColor, CaretColor, SelectionColor) =
            (model.TextColor, model.EditionColor, model.CaretColor, model.SelectionColor);
        (_label.TextSize, _label.TextAlignment, _label.FontPath) = (model.TextSize, model.TextAlignment, model.FontPath);
        (MaxLine, MaxCharacters, PlaceHolder, PlaceHolderColor) =
            (model.MaxLine, model.MaxCharacters, model.PlaceHolder, model.PlaceHolderColor);
        (InputType, ValidationType, KeyboardType, ReturnKeyBehaviour) =
            (model.InputType, model.ValidationType, model.KeyboardType, model.ReturnKeyBehaviour);
        CopyLabelLook(model.TopGradientColor, model.BottomGradientColor, model.StrokeOrShadowColor, model.Effect,
            model.EffectX, model.EffectY);
        ApplyDisplayRule();
    }

    /// <exception cref="ArgumentException">The source is not a text input.</exception>
    public new void InitializeFromElement(QRWElement element)
    {
        if (element is not QRWEditText source)
        {
            throw new ArgumentException("Invalid argument, element is not a QRWEditText", nameof(element));
        }
        Text = source.Text;
        (TextColor, EditionColor, CaretColor, SelectionColor) =
            (source.TextColor, source.EditionColor, source.CaretColor, source.SelectionColor);
        (_label.TextSize, _label.TextAlignment, _label.FontPath) =
            (source._label.TextSize, source._label.TextAlignment, source._label.FontPath);
        (MaxLine, MaxCharacters, PlaceHolder, PlaceHolderColor) =
            (source.MaxLine, source.MaxCharacters, source.PlaceHolder, source.PlaceHolderColor);
        (InputType, ValidationType, KeyboardType, ReturnKeyBehaviour) =
            (source.InputType, source.ValidationType, source.KeyboardType, source.ReturnKeyBehaviour);
        QRWLabel look = source._label;
        CopyLabelLook(look.TopGradientColor, look.BottomGradientColor, look.StrokeOrShadowColor, look.Effect,
            look.EffectX, look.EffectY);
        ApplyDisplayRule();
        ResolveAsset();
    }

    /// <summary>Run by the input field after each change of its value.</summary>
    public void OnTextChanged()
    {
        _text = _input ? _input!.value : _text;
        ApplyDisplayRule();
    }

    public void OnSelect()
    {
        if (!string.IsNullOrEmpty(EditionColor)) _label.TextColor = EditionColor;
        OnSelected?.Invoke(this);
        CallFunction(OnSelectedFunctionName, null);
    }

    public void OnDeselect()
    {
        if (!string.IsNullOrEmpty(TextColor)) _label.TextColor = TextColor;
        OnDeselected?.Invoke(this);
        CallFunction(OnUnselectedFunctionName, null);
    }

    /// <summary>Submit callbacks run only while enabled; the screen script hears of it either way.</summary>
    public void OnSubmitDone()
    {
        if (!string.IsNullOrEmpty(TextColor)) _label.TextColor = TextColor;
        ApplyDisplayRule();
        if (Enabled) OnSubmit?.Invoke(this);
        CallFunction(OnValidatedFunctionName, null);
    }

    /// <summary>Shows the message in a red label over the input, in place of any earlier one.</summary>
    public void DisplayError(string? errorMessage, float shakeDuration)
    {
        ClearError();
        var error = new QRWLabel { Id = ErrorLabelId };
        error.TextColor = ErrorColor;
        error.Text = errorMessage;
        (error.Width, error.Height) = (Width, Height);
        error.TextSize = _input?.label?.fontSize ?? _label.TextSize;
        error.TextAlignment = _label.TextAlignment;
        AddChild(error);
        error.Update();
        if (shakeDuration > 0f) AnimateElement(new QRWStaticAnimation(QRWStaticAnimationType.Shake, shakeDuration));
    }

    /// <exception cref="InvalidCastException">The "Error" descendant is not a label.</exception>
    public void ClearError()
    {
        if (FindChild(ErrorLabelId, true) is not { } found) return;
        var error = (QRWLabel)found;
        error.Parent?.RemoveChild(error);
        error.Destroy();
    }

    private void CopyLabelLook(string? top, string? bottom, string? stroke, QRWLabelEffect effect, float x, float y)
    {
        (_label.TopGradientColor, _label.BottomGradientColor, _label.StrokeOrShadowColor) = (top, bottom, stroke);
        (_label.Effect, _label.EffectX, _label.EffectY) = (effect, x, y);
    }
}
