/*
 * Drives a text field as a user would, by pressing, typing and tapping keys, and compares its
 * value, label, caret and events. The constructor builds the field over a label and logs change
 * and submit events as strings, so one list shows both what fired and the value at that moment.
 * FocusAndType is the usual first step, since typing needs the focus that the press gives. Tests
 * that set a limit, validation, input type or return key do so before it.
 */
using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>A text field at the screen's centre (300 × 60) with its label, focused by a press on it.</summary>
public sealed class UIInputTests : UITestBase
{
    private readonly UIInput _input;
    private readonly UILabel _label;
    private readonly List<string> _events = new();

    public UIInputTests()
    {
        UISprite background = Box(Panel.transform, "Field", Color.gray, 0);
        (background.width, background.height) = (300, 60);
        Collide(background);
        // The black set here is the label's colour while unfocused; the field swaps in its active
        // text colour on focus and must put this one back.
        _label = Add<UILabel>("Label", background.transform);
        (_label.width, _label.height, _label.depth, _label.color) = (280, 50, 1, Color.black);
        _input = background.gameObject.AddComponent<UIInput>();
        _input.defaultText = "Name";
        _input.onChange += () => _events.Add("change:" + _input.value);
        _input.onSubmit += () => _events.Add("submit:" + _input.value);
    }

    private void FocusAndType(string text)
    {
        Script.Press(At(0f, 0f)).Release().Type(text);
        PlayScript();
    }

    [Fact]
    public void FocusTakesTypedTextUpToTheLimit()
    {
        _input.characterLimit = 5;
        Frame();
        Assert.Equal("Name", _label.text);

        FocusAndType("hello world");

        Assert.True(_input.isSelected);
        Assert.Equal("hello", _input.value);
        Assert.Equal("hello", _label.text);
        Assert.Equal(_input.activeTextColor, _label.color);
        // Eleven typed characters raise a single change event, carrying the value already cut to
        // the limit.
        Assert.Equal(new[] { "change:hello" }, _events);
    }

    /// <summary>
    /// A minus counts only in first place, so "1-2a3" keeps "123" while "-12-3" keeps "-123". A
    /// float keeps its first point alone. A username is lowered and may hold an underscore but no
    /// space. A name loses leading and doubled spaces and the second apostrophe, and has its words
    /// capitalised, though the letter after an apostrophe stays small.
    /// </summary>
    [Theory]
    [InlineData(UIInputValidation.None, "a[b] 1", "a[b] 1")]
    [InlineData(UIInputValidation.Integer, "1-2a3", "123")]
    [InlineData(UIInputValidation.Integer, "-12-3", "-123")]
    [InlineData(UIInputValidation.Float, "-1.2.3x", "-1.23")]
    [InlineData(UIInputValidation.AlphaNumeric, "ab_c 9!", "abc9")]
    [InlineData(UIInputValidation.Username, "John_Doe 7", "john_doe7")]
    [InlineData(UIInputValidation.Name, "  jOHN  o''neil", "John O'neil")]
    public void TypingKeepsOnlyWhatTheValidationAllows(UIInputValidation validation, string typed, string kept)
    {
        _input.validation = validation;

        FocusAndType(typed);

        Assert.Equal(kept, _input.value);
    }

    [Fact]
    public void TypedBracketsAreDrawnAsTextNotMarkUp()
    {
        FocusAndType("[b]x[ff0000]y");

        // Runs are joined because the text may be drawn in several pieces. Read as tags, the same
        // input would draw only "xy".
        Assert.Equal("[b]x[ff0000]y", string.Concat(Runs.Select(r => r.Text)));
        Assert.All(Runs, r => Assert.Equal(TextStyle.None, r.Style));
    }

    [Fact]
    public void APasswordIsNeverDrawn()
    {
        _input.inputType = UIInputType.Password;

        FocusAndType("secret");

        Assert.Equal("secret", _input.value);
        Assert.DoesNotContain(Runs, r => r.Text.Contains("secret") || r.Text.Contains('s'));
        Assert.Equal("******", string.Concat(Runs.Select(r => r.Text)));
    }

    [Theory]
    [InlineData(UIInputReturnKey.Default, false, "ab", true)]
    [InlineData(UIInputReturnKey.Submit, false, "ab", true)]
    [InlineData(UIInputReturnKey.NewLine, false, "ab\n", false)]
    [InlineData(UIInputReturnKey.NewLine, true, "ab", true)]
    public void ReturnSubmitsOrBreaksTheLineByItsBehaviour(UIInputReturnKey behaviour, bool ctrl, string value,
        bool submits)
    {
        _input.onReturnKey = behaviour;
        FocusAndType("ab");
        // Control goes down in a frame of its own and is not released, so it is still held when
        // Return is tapped.
        if (ctrl) Script.Frame(f => f.KeyDown(KeyCode.LeftControl));
        Script.Tap(KeyCode.Return);

        PlayScript();

        Assert.Equal(value, _input.value);
        Assert.Equal(submits ? 1 : 0, _events.Count(e => e == "submit:ab"));
        // Submitting also drops the focus, while a line break keeps it.
        Assert.Equal(!submits, _input.isSelected);
    }

    [Fact]
    public void TheCaretSelectionAndBackspaceEditByKeyboard()
    {
        FocusAndType("abcd");
        // The caret starts at 4 behind "abcd", two steps left put it at 2, and Backspace removes
        // the "b" before it, leaving "acd" with the caret at 1.
        Script.Tap(KeyCode.LeftArrow).Tap(KeyCode.LeftArrow).Tap(KeyCode.Backspace);
        PlayScript();
        Assert.Equal(("acd", 1), (_input.value, _input.caretPosition));

        Script.Frame(f => f.KeyDown(KeyCode.LeftShift)).Tap(KeyCode.End).Frame(f => f.KeyUp(KeyCode.LeftShift));
        PlayScript();
        // The pair is start and length: from 1 to the end of "acd" is two characters, which the
        // typed "X" then replaces.
        Assert.Equal((1, 2), _input.selection);
        Script.Type("X");
        PlayScript();

        Assert.Equal("aX", _input.value);
        Assert.Contains(Quads, q => q.Tint == _input.caretColor);
    }

    [Fact]
    public void PressingElsewhereUnfocusesAndBringsThePlaceholderBack()
    {
        // Typing nothing still focuses the field, and an empty focused field shows no placeholder.
        FocusAndType("");
        Assert.Equal("", _label.text);

        // The field is 60 high about the centre, so it reaches 30 units up and a press at 300
        // misses it.
        Script.Press(At(0f, 300f)).Release();
        PlayScript();

        Assert.False(_input.isSelected);
        Assert.Equal("Name", _label.text);
        Assert.Equal(Color.black, _label.color);
        Assert.DoesNotContain(Quads, q => q.Tint == _input.caretColor);
    }
}
