/*
 * Checks how labels and buttons turn model settings into widget state. Most tests build a model,
 * create the element through QRWFactory, change something, and read the widgets, calling Update
 * where the change is written only then. Label tests cover colour mark-up, final texts, sizes,
 * effects and quality levels; button tests cover the caption, which is a child label, and the tint
 * of each state.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Label text, colour mark-up and widget settings; button captions and state colours.</summary>
public sealed class LabelAndButtonTests : ElementTestBase
{
    /// <summary>
    /// A tag in another colour gets the label's colour wrapped around it; a tag that already equals
    /// that colour adds no wrapping. Either way the widget is drawn white so that the tags decide
    /// the colour. [abc] is no six-digit colour tag, so that text stays plain and is drawn in
    /// FF0000.
    /// </summary>
    [Theory]
    [InlineData("[00FF00]go[-]", "FF0000", "[FF0000][00FF00]go[-][-]", true)]
    [InlineData("[FF0000]go[-]", "FF0000", "[FF0000]go[-]", true)]
    [InlineData("plain", "FF0000", "plain", false)]
    [InlineData("[abc]x", "FF0000", "[abc]x", false)]
    public void ATextWithAnotherColoursTagIsWrappedInTheLabelColourAndDrawnWhite(string text, string colour,
        string held, bool white)
    {
        var model = Model<QRWLabelModel>("L");
        (model.Text, model.TextColor) = (text, colour);
        var label = (QRWLabel)QRWFactory.Create(model);

        label.Update();

        Assert.Equal((held, white), (label.Text, label.TextContainBBCode));
        Color expected = white ? Color.white : new Color(1f, 0f, 0f, 1f);
        Assert.Equal(expected, label.labelsComponent[0].color);
    }

    [Fact]
    public void SetTextMarksTheTextFinalUntilTheNextAssignmentAndAssignTextWritesTheWidgetsAtOnce()
    {
        var label = (QRWLabel)QRWFactory.Create(Model<QRWLabelModel>("L"));

        label.SetText("Hello", true);
        Assert.True(label.IsLocalized);
        // Even an assignment of the same string clears the final mark, so the text counts as open
        // to localization again.
        label.Text = "Hello";
        Assert.False(label.IsLocalized);

        label.AssignText("now");
        // AssignText skips the wait for Update and writes the widget directly.
        Assert.Equal("now", label.labelsComponent[0].text);
    }

    // A repeated write of the same final text is skipped though the label holds it colour-marked; a key, or any
    // other write, is never taken for it.
    [Fact]
    public void AFinalTextTheColourRuleRewroteIsKnownAgainUntilTheTextChangesOtherwise()
    {
        var model = Model<QRWLabelModel>("L");
        model.TextColor = "FF0000";
        var label = (QRWLabel)QRWFactory.Create(model);

        label.SetText("[00FF00]go[-]", true);
        Assert.Equal("[FF0000][00FF00]go[-][-]", label.Text);
        Assert.True(label.ShowsFinalText("[00FF00]go[-]"));
        // The comparison is with the text as it was passed in, tags included, not with the
        // characters that are seen.
        Assert.False(label.ShowsFinalText("go"));

        // The same string written as not final must not match, because it could still be a key to
        // look up.
        label.SetText("[00FF00]go[-]", false);
        Assert.False(label.ShowsFinalText("[00FF00]go[-]"));
        label.SetText("x", true);
        // A new label colour drops the memory, since the stored text was prepared under the old
        // colour.
        label.TextColor = "0000FF";
        Assert.False(label.ShowsFinalText("x"));
        label.SetText("", true);
        // Null and the empty text count as the same final text.
        Assert.True(label.ShowsFinalText(null));
        label.AssignText("y");
        Assert.False(label.ShowsFinalText(""));
    }

    /// <summary>
    /// The size comes from the model, not from the 99 set in between, so repeated resizing does not
    /// add up. The product is cut to a whole number: 30 times 0.33 is 9.9 and gives 9.
    /// </summary>
    [Theory]
    [InlineData(25, 0.5f, 12)]
    [InlineData(30, 0.33f, 9)]
    public void ResizingStartsFromTheLayoutsTextSize(int size, float ratio, int expected)
    {
        var model = Model<QRWLabelModel>("L");
        model.TextSize = size;
        var label = (QRWLabel)QRWFactory.Create(model);
        label.TextSize = 99;

        label.ResizeBy(1f, ratio);

        Assert.Equal(expected, label.TextSize);
    }

    [Fact]
    public void ATextSizeOfZeroLeavesTheWidgetsSizeAndAGradientTurnsTheMainWidgetWhite()
    {
        var model = Model<QRWLabelModel>("L");
        (model.Text, model.TextColor, model.TextSize, model.BottomGradientColor) = ("x", "FF0000", 0, "0000FF");
        var label = (QRWLabel)QRWFactory.Create(model);
        // A size set by hand on the widget shows whether Update overwrites it; a model size of 0
        // means it must not.
        label.labelsComponent[0].fontSize = 33;

        label.Update();

        Assert.Equal(33, label.labelsComponent[0].fontSize);
        Assert.True(label.labelsComponent[0].applyGradient);
        // The model's text colour is red, yet with a gradient the widget is white, so the
        // gradient's colours are not tinted by it.
        Assert.Equal(Color.white, label.labelsComponent[0].color);
    }

    [Fact]
    public void EffectNoneChangesTheEffectColourButNotTheStyle()
    {
        var model = Model<QRWLabelModel>("L");
        model.StrokeOrShadowColor = "00FF00";
        var label = (QRWLabel)QRWFactory.Create(model);
        // Stands in for a template that brings its own shadow. The model sets only the effect
        // colour, so style and distance must survive the Update.
        Vexel.UI.UILabel widget = label.labelsComponent[0];
        (widget.effectStyle, widget.effectDistance) = (Vexel.UI.UILabelEffect.Shadow, new Vector2(3f, 3f));

        label.Update();

        Assert.Equal((Vexel.UI.UILabelEffect.Shadow, new Vector2(3f, 3f)), (widget.effectStyle, widget.effectDistance));
        Assert.Equal(new Color(0f, 1f, 0f, 1f), widget.effectColor);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void AtTheLowQualityLevelsOnlyTheMainWidgetOfALayeredLabelStaysOn(int level, bool extraStaysOn)
    {
        // Builds a label of two stacked widgets, the main one on the root and a glow on a child.
        // The style name Layered is found under GUI/Prefabs.
        ResourceStore.For(Host.Engine).RegisterTemplate("GUI/Prefabs/Layered", static () =>
        {
            var template = new GameObject("Layered");
            template.AddComponent<Vexel.UI.UILabel>().height = 30;
            var glow = new GameObject("Glow");
            glow.transform.SetParent(template.transform, false);
            glow.AddComponent<Vexel.UI.UILabel>().height = 20;
            return template;
        });
        var model = Model<QRWLabelModel>("L");
        model.Style = "Layered";
        var label = (QRWLabel)QRWFactory.Create(model);
        Framework.Core.QualityManager.Instance.QualityLevel = level;

        label.QualityOperation();

        Assert.Equal([true, extraStaysOn], label.labelsComponent.Select(l => l.enabled));
        // The text height adds up both widgets, 30 and 20, even at level 1 where the glow is
        // switched off.
        Assert.Equal(30 + 20, label.textHeight);
    }

    [Fact]
    public void ACopiedButtonHasOneCaptionWithTheSourcesText()
    {
        var model = Model<QRWButtonModel>("B");
        (model.Text, model.TextSize) = ("Play", 30);
        var source = (QRWButton)QRWFactory.Create(model);

        var copy = (QRWButton)source.Clone();

        Assert.Equal(("Play", 30), (copy.Text, copy.TextSize));
        // The caption is itself a child, so cloning could bring a second one beside the caption
        // the copy makes for itself. The copy must also have its own game object, or a change to
        // one button would show on the other.
        Assert.Single(copy.Children, c => c.Id == QRWButton.LabelName);
        Assert.NotSame(source.Label!.UIGameObject, copy.Label!.UIGameObject);
    }

    /// <summary>
    /// Only the vertical ratio counts; the horizontal 2 has no effect. As with labels, 9.9 is cut
    /// to 9.
    /// </summary>
    [Theory]
    [InlineData(30, 0.5f, 15)]
    [InlineData(30, 0.33f, 9)]
    public void AButtonsCaptionFollowsTheModelSizeTimesTheVerticalRatio(int size, float ratio, int expected)
    {
        var model = Model<QRWButtonModel>("B");
        model.TextSize = size;
        var button = (QRWButton)QRWFactory.Create(model);

        // The caption must still be found under its fixed id after the resize.
        button.ResizeBy(2f, ratio);

        Assert.Equal(expected, button.TextSize);
        Assert.Equal(QRWButton.LabelName, button.Label!.Id);
    }

    /// <summary>
    /// A colour in the model wins even when the button is disabled. Without one, a disabled button
    /// takes the component's disabledColor, where 0.5 becomes 128 as a byte, the same as 808080.
    /// </summary>
    [Theory]
    [InlineData("808080", false, 128, 128, 128)]
    [InlineData("", false, 128, 128, 128)]
    [InlineData("FF0000", true, 255, 0, 0)]
    public void AButtonsTintIsItsColourInEveryStateOrTheComponentsOwnDisabledColour(string colour, bool enabled,
        byte r, byte g, byte b)
    {
        var model = Model<QRWButtonModel>("B");
        (model.Color, model.Enabled) = (colour, enabled);
        var button = (QRWButton)QRWFactory.Create(model);
        button.ButtonComponent!.disabledColor = new Color(0.5f, 0.5f, 0.5f, 1f);

        button.Update();

        Color32 tint = button.Widget!.color;
        Assert.Equal((r, g, b), (tint.r, tint.g, tint.b));
        Assert.Equal(enabled ? Vexel.UI.UIButtonState.Normal : Vexel.UI.UIButtonState.Disabled,
            button.ButtonComponent.state);
    }

    [Fact]
    public void AButtonWithoutCaptionReadsEmptyAndIgnoresCaptionWrites()
    {
        var model = Model<QRWButtonModel>("B");
        // The sprite template carries no caption label, so Label is null. Writes are dropped
        // without an exception, and reads give an empty text and size 0.
        model.Style = "QuorWin_Sprite";
        var button = (QRWButton)QRWFactory.Create(model);

        button.Text = "ignored";
        button.TextSize = 40;

        Assert.Null(button.Label);
        Assert.Equal((string.Empty, 0), (button.Text, button.TextSize));
    }
}
