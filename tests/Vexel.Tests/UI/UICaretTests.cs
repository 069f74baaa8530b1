using Vexel.UI;

namespace Vexel.Tests.UI;

/// <summary>
/// A focused many-line field (label 280 × 150 at the screen's centre, left-aligned, 20 units per line): the caret
/// stands on the line of its character, the selection marks each line it crosses, and the caret blinks.
/// </summary>
public sealed class UICaretTests : UITestBase
{
    private readonly UIInput _input;
    private readonly UILabel _label;

    public UICaretTests()
    {
        UISprite background = Box(Panel.transform, "Field", Color.gray, 0);
        (background.width, background.height) = (300, 160);
        Collide(background);
        _label = Add<UILabel>("Label", background.transform);
        (_label.width, _label.height, _label.depth, _label.fontSize) = (280, 150, 1, 20);
        _label.alignment = UITextAlignment.Left;
        _input = background.gameObject.AddComponent<UIInput>();
        _input.onReturnKey = UIInputReturnKey.NewLine;
        _input.selectionColor = Color.cyan;
        _input.isSelected = true;
        _input.value = "ab\ncdef\ng";
        Frame();
    }

    private Rect Caret => Quads.Single(q => q.Tint == _input.caretColor).Destination;

    private float Width(string text) => _label.activeFont.Measure(text, 20, 0f);

    private void Left(int times)
    {
        for (int i = 0; i < times; i++) Script.Tap(KeyCode.LeftArrow);
        PlayScript();
    }

    [Theory]
    // Three lines of 20 pixels centred on row 360 (rows 330–390); the label's left edge is x 500.
    [InlineData(4, "c", 360f)]
    [InlineData(8, "", 380f)]
    [InlineData(1, "a", 340f)]
    [InlineData(9, "g", 380f)]
    public void TheCaretStandsBeforeItsCharacterOnThatCharactersLine(int index, string before, float row)
    {
        Left(9 - index);

        Assert.Equal(index, _input.caretPosition);
        Assert.Equal(500f + Width(before), Caret.x, 1);
        Assert.Equal(row, Caret.center.y, 1);
        Assert.Equal(20f, Caret.height, 1);
    }

    [Fact]
    public void AfterAFinalLineBreakTheCaretOpensTheNextLine()
    {
        _input.Insert("\n");
        Frame();

        Assert.Equal(500f, Caret.x, 1);
        Assert.Equal(400f, Caret.center.y, 1);
    }

    [Fact]
    public void ASelectionAcrossLinesMarksEachLinePart()
    {
        Left(6);
        Script.Frame(f => f.KeyDown(KeyCode.LeftShift)).Tap(KeyCode.RightArrow).Tap(KeyCode.RightArrow)
            .Tap(KeyCode.RightArrow).Frame(f => f.KeyUp(KeyCode.LeftShift));
        PlayScript();

        Assert.Equal((3, 3), _input.selection);
        Rect[] marks = Quads.Where(q => q.Tint == Color.cyan).Select(q => q.Destination).OrderBy(r => r.y).ToArray();
        // "cde" of the second line only: the break after "ab" ends the first line's part before the selection.
        Assert.Equal(new Rect(500f, 350f, Width("cde"), 20f), marks.Single(), new RectNear());
    }

    [Fact]
    public void TheCaretBlinksEveryHalfSecondAndShowsAgainWhenMoved()
    {
        bool Shown() => Quads.Any(q => q.Tint == _input.caretColor);
        Assert.True(Shown());
        Engine.Step(0.3f);
        Assert.True(Shown());
        Engine.Step(0.3f);
        Assert.False(Shown());
        Engine.Step(0.5f);
        Assert.True(Shown());
        Engine.Step(0.45f);
        Assert.False(Shown());

        Left(1);
        Assert.True(Shown());
    }

    private sealed class RectNear : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) => MathF.Abs(a.x - b.x) < 1f && MathF.Abs(a.y - b.y) < 1f
                                             && MathF.Abs(a.width - b.width) < 1.5f && MathF.Abs(a.height - b.height) < 1f;

        public int GetHashCode(Rect r) => 0;
    }
}
