/*
 * Exercises the text input through its layout element: typed values go in through the inner Input
 * component, and results are read from Text, from the label and from the label's first widget. The
 * label element changes as soon as the value does, while its widget follows at the next Update, so
 * tests that inspect typed text on the widget call Update first. Script events are read from
 * WidgetLog, which the model names as its script.
 */
using Framework.QuorWin;
using QuorWin;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>The text input's display rule, password mask, events and error label.</summary>
public sealed class EditTextTests : ElementTestBase
{
    /// <summary>
    /// The call log is static and outlives a test, so it is emptied before each one.
    /// </summary>
    public EditTextTests() => WidgetLog.Calls.Clear();

    /// <summary>
    /// Opens a 1280 by 720 window holding one field of width 300. Placeholder and text have
    /// different colours, so a test can tell which of them is showing.
    /// </summary>
    private QRWEditText Make(QRWInputType input = QRWInputType.Standard, bool enabled = true)
    {
        var model = Model<QRWEditTextModel>("Name", width: 300f, height: 60f, script: WidgetLog.Name);
        (model.PlaceHolder, model.PlaceHolderColor, model.TextColor) = ("Your name", "888888", "FFFFFF");
        (model.InputType, model.Enabled) = (input, enabled);
        QRWContainer window = Open(Model<QRWContainerModel>("W", width: 1280f, height: 720f, children: [model]));
        return (QRWEditText)window["Name"]!;
    }

    [Fact]
    public void AnEmptyInputShowsThePlaceholderAndTypingShowsTheTypedTextAtTheNextUpdate()
    {
        QRWEditText input = Make();
        Assert.Equal(("Your name", "888888"), (input.Label.Text, input.Label.Color));

        input.Input!.value = "a";

        // Text and label already agree before Update; only the widget is still behind.
        Assert.Equal(("a", "a", "FFFFFF"), (input.Text, input.Label.Text, input.Label.Color));
        input.Update();
        Assert.Equal("a", input.Label.labelsComponent[0].text);
    }

    [Fact]
    public void TypedBracketsAreShownAsTypedNotWrappedInColourMarkUp()
    {
        QRWEditText input = Make();

        input.Input!.value = "[00FF00]hi";
        input.Update();

        // The widget gets the brackets without added wrapping, and the label does not count them
        // as colour mark-up.
        Assert.Equal("[00FF00]hi", input.Label.labelsComponent[0].text);
        Assert.False(input.Label.TextContainBBCode);
    }

    [Fact]
    public void APasswordIsShownAsOneStarPerCharacterAndKeptOnlyInText()
    {
        QRWEditText input = Make(QRWInputType.Password);

        input.Input!.value = "s3cret";
        input.Update();
        Frame();

        Assert.Equal("s3cret", input.Text);
        // Six characters give six stars, on the label and on the widget alike.
        Assert.Equal("******", input.Label.Text);
        Assert.Equal("******", input.Label.labelsComponent[0].text);
        // Looks at the text runs recorded by the drawing backend as well, so the password must be
        // absent from what is drawn and not only from the label.
        Assert.DoesNotContain(Backend.Commands.OfType<Vexel.TextRun>(),
            run => run.Chars.Contains("s3cret", StringComparison.Ordinal));
    }

    /// <summary>
    /// A disabled field suppresses the OnSubmit callbacks, yet the script event arrives in both
    /// cases.
    /// </summary>
    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void SubmitRunsTheCallbacksOnlyWhenEnabledButAlwaysTellsTheScript(bool enabled, int callbacks)
    {
        QRWEditText input = Make(enabled: enabled);
        int submitted = 0;
        input.OnSubmit += _ => submitted++;

        input.Input!.Submit();

        Assert.Equal(callbacks, submitted);
        Assert.Equal(["OnEditTextValidated:Name"], WidgetLog.Calls);
    }

    [Fact]
    public void SelectionSwitchesToTheEditionColourAndTellsTheScript()
    {
        QRWEditText input = Make();
        input.EditionColor = "00FF00";
        var dispatcher = input.UIGameObject!.GetComponent<QuorWin.Events.SelectDispatcher>()!;

        dispatcher.OnSelect(true);
        Assert.Equal("00FF00", input.Label.TextColor);
        // Losing the selection brings back the model's text colour, FFFFFF.
        dispatcher.OnSelect(false);

        Assert.Equal("FFFFFF", input.Label.TextColor);
        Assert.Equal(["OnEditTextSelected:Name", "OnEditTextUnselected:Name"], WidgetLog.Calls);
    }

    [Fact]
    public void ATapOnTheFieldFocusesItAndTellsTheScriptThoughTheScriptHearsNoClicks()
    {
        QRWEditText input = Make();
        Frame();

        // Input here is the test's pointer, not the local field; the press is played at the
        // centre, where the field lies.
        Input.Press(At(0f, 0f)).Release();
        PlayInput();

        Assert.True(input.Input!.isSelected);
        // The list is compared whole, so a click event reaching the script would fail here.
        Assert.Equal(["OnEditTextSelected:Name"], WidgetLog.Calls);
    }

    [Fact]
    public void ASecondErrorReplacesTheFirstAndClearTextEmptiesTheFieldBackToItsPlaceholder()
    {
        QRWEditText input = Make();
        input.Input!.value = "bad";

        input.DisplayError("Too short", 0f);
        input.DisplayError("Still too short", 0f);
        input.ClearText();

        // Two errors leave one label under the fixed error id, carrying the later text and the
        // field's width of 300. ClearText does not take it away.
        QRWLabel error = Assert.Single(input.Children.OfType<QRWLabel>(), c => c.Id == QRWEditText.ErrorLabelId);
        Assert.Equal(("Still too short", "FF0000", 300f), (error.Text, error.TextColor, error.Width));
        // The placeholder is back on the widget without an Update call in between.
        Assert.Equal((string.Empty, string.Empty, "Your name"),
            (input.Text, input.Input.value, input.Label.labelsComponent[0].text));
    }

    [Fact]
    public void ATemplateWithoutTheLabelChildIsRefused()
    {
        var model = Model<QRWEditTextModel>("Name");
        // The sprite template has no label child, so creation must fail with a clear message
        // instead of giving a field that cannot show text.
        model.Style = "QuorWin_Sprite";

        var error = Assert.Throws<InvalidOperationException>(() => QRWFactory.Create(model));

        Assert.Equal("Failed to find label game object", error.Message);
    }
}
