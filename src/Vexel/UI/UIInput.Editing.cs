/*
 * Turns the keys and typed characters of a focused field into edits of its value. Update applies
 * select-all, deletion, caret moves, typed text and then return, so each step works on the result
 * of the one before. Insert and Erase build a new string, place the caret and pass the string to
 * SetValue, which clamps the caret and raises onChange; MoveCaret only redraws.
 */
namespace Vexel.UI;

public sealed partial class UIInput
{
    private int _caret;
    /// <summary>
    /// The fixed end of the selection, while _caret is the end that moves; equal values mean
    /// nothing is selected.
    /// </summary>
    private int _anchor;

    /// <summary>Where the caret is: the number of characters before it.</summary>
    public int caretPosition => _caret;

    /// <summary>The selected characters: start index and length (0 when nothing is selected).</summary>
    public (int Start, int Length) selection => (Math.Min(_caret, _anchor), Math.Abs(_caret - _anchor));

    /// <summary>Reads this frame's typed characters and editing keys while focused.</summary>
    protected override void Update()
    {
        if (!isSelected) return;
        Blink();
        InputState input = Engine.Input;
        bool ctrl = input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl);
        bool shift = input.GetKey(KeyCode.LeftShift) || input.GetKey(KeyCode.RightShift);
        if (ctrl && input.GetKeyDown(KeyCode.A)) (_anchor, _caret) = (0, _value.Length);
        if (input.GetKeyRepeat(KeyCode.Backspace)) Erase(-1);
        if (input.GetKeyRepeat(KeyCode.Delete)) Erase(1);
        if (input.GetKeyRepeat(KeyCode.LeftArrow)) MoveCaret(_caret - 1, shift);
        if (input.GetKeyRepeat(KeyCode.RightArrow)) MoveCaret(_caret + 1, shift);
        if (input.GetKeyDown(KeyCode.Home)) MoveCaret(0, shift);
        if (input.GetKeyDown(KeyCode.End)) MoveCaret(_value.Length, shift);
        // Characters that arrive with Ctrl held are dropped, so a shortcut such as Ctrl+A doesn't
        // also type.
        if (!ctrl && input.inputString.Length > 0) Insert(input.inputString);
        if (input.GetKeyDown(KeyCode.Return) || input.GetKeyDown(KeyCode.KeypadEnter)) Return(ctrl);
    }

    /// <summary>Types text at the caret, replacing the selection: each character passes the validation and the
    /// limit or is dropped; control characters are ignored.</summary>
    public void Insert(string text)
    {
        string result = WithoutSelection(out int at);
        foreach (char typed in text)
        {
            if (char.IsControl(typed) && typed != '\n') continue;
            // Counted after the selection is taken out: with a limit of 5, "abcde" with "bc"
            // selected has room for two characters.
            if (_limit > 0 && result.Length >= _limit) break;
            char ch = typed == '\n' ? typed : UIInputValidator.Validate(validation, result, at, typed);
            if (ch == '\0') continue;
            result = result.Insert(at++, ch.ToString());
        }
        (_caret, _anchor) = (at, at);
        SetValue(result, moveCaretToEnd: false);
    }

    private void Return(bool ctrl)
    {
        if (_returnKey == UIInputReturnKey.NewLine && !ctrl)
        {
            if (validation == UIInputValidation.None) Insert("\n");
            return;
        }
        Submit();
    }

    private void Erase(int direction)
    {
        if (_caret == _anchor)
        {
            // In "abc" with the caret at 1, Backspace removes index 0 and Delete index 1; at
            // either end of the text the index falls outside and nothing happens.
            int from = direction < 0 ? _caret - 1 : _caret;
            if (from < 0 || from >= _value.Length) return;
            (_caret, _anchor) = (from, from);
            SetValue(_value.Remove(from, 1), moveCaretToEnd: false);
            return;
        }
        string rest = WithoutSelection(out int at);
        (_caret, _anchor) = (at, at);
        SetValue(rest, moveCaretToEnd: false);
    }

    private void MoveCaret(int to, bool extend)
    {
        _caret = Math.Clamp(to, 0, _value.Length);
        if (!extend) _anchor = _caret;
        ShowValue();
    }

    /// <summary>
    /// Leaves _value and the caret untouched; the caller stores the result and moves the caret to
    /// at.
    /// </summary>
    private string WithoutSelection(out int at)
    {
        (int start, int length) = selection;
        at = start;
        return length == 0 ? _value : _value.Remove(start, length);
    }
}
