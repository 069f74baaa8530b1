/*
 * Covers the UIUtils operations for text, colour, progress, material, greyscale and depth. The
 * tests call an operation and compare the element's stored value, the widget it drives, or both,
 * since the two are separate and can differ. Several set a recognisable value first, so that a
 * skipped write can be told from a write of the same result.
 */
using Framework.Data;
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.facade;

/// <summary>Texts (format, compare, value forms), colour forms and the look operations of the facade.</summary>
public sealed class FacadeTextAndLookTests : ElementTestBase
{
    private QRWLabel NewLabel() => (QRWLabel)QRWFactory.Create(Model<QRWLabelModel>("L"));

    [Fact]
    public void ArgumentsAreFormattedIntoTheTextAndTheSameTextAgainIsNotWritten()
    {
        QRWLabel label = NewLabel();

        UIUtils.SetText(label, "Score {0:00}", 5);
        Assert.Equal("Score 05", label.Text);
        Assert.Equal("Score 05", label.labelsComponent[0].text);

        // A write would redraw the widget from the element's text; an unchanged text leaves it alone.
        label.labelsComponent[0].text = "drawn elsewhere";
        UIUtils.SetText(label, "Score {0:00}", 5);
        Assert.Equal("drawn elsewhere", label.labelsComponent[0].text);
    }

    [Theory]
    [InlineData(42, "42", true)]
    [InlineData(null, "", true)]
    [InlineData("Plain.Key", "Plain.Key", true)]
    public void ValueFormsShowTheirTextForm(object? value, string shown, bool final)
    {
        QRWLabel label = NewLabel();
        // Starting from another text makes the null case a real change to an empty text.
        label.Text = "before";

        UIUtils.SetText(label, value);

        Assert.Equal((shown, final), (label.Text, label.IsLocalized));
    }

    [Fact]
    public void TextOperationsLeaveOtherKindsAloneAndABadPlaceholderFails()
    {
        var sprite = (QRWSprite)QRWFactory.Create(Model<QRWSpriteModel>("S"));
        // A sprite has no text and null is no element; both calls must return without an
        // exception.
        UIUtils.SetText(sprite, "x");
        UIUtils.SetText(null, "x", 1);

        // Placeholder 1 needs a second argument, and the resulting format error is passed on to
        // the caller.
        Assert.Throws<FormatException>(() => UIUtils.SetText(NewLabel(), "{1}", 5));
    }

    [Fact]
    public void AnEmptyColourTextChangesNothingNotEvenTheStoredColour()
    {
        QRWLabel label = NewLabel();
        label.Color = "00FF00";

        UIUtils.SetColor(label, "");
        // The cast picks the text overload, as a bare null would not say which form is meant.
        UIUtils.SetColor(label, (string?)null);

        Assert.Equal("00FF00", label.Color);
    }

    [Fact]
    public void EveryColourFormGivesTheSameStoredTextAndTint()
    {
        var forms = new Action<QRWElement>[]
        {
            e => UIUtils.SetColor(e, "FF8000"),
            e => UIUtils.SetColor(e, new Color(1f, 128f / 255f, 0f, 1f)),
            e => UIUtils.SetColor(e, new Color3Data { R = 255, G = 128, B = 0 }),
            e => UIUtils.SetColor(e, new Color4Data { R = 255, G = 128, B = 0, A = 255 }),
            e => UIUtils.SetColor(e, new QRWColor("FF8000")),
        };
        // Each form gets a fresh label, so no result can be left over from the form before. One
        // distinct pair of stored text and tint means the five agree.
        var results = forms.Select(set =>
        {
            QRWLabel label = NewLabel();
            set(label);
            return (label.Color, label.Widget!.color);
        }).Distinct().ToList();

        Assert.Single(results);
    }

    [Fact]
    public void AnObjectTintReachesItsWidgetButtonColoursAndColourTween()
    {
        var target = new GameObject("T");
        UIWidget widget = target.AddComponent<UIWidget>();
        TweenColor tween = target.AddComponent<TweenColor>();
        UIButton button = target.AddComponent<UIButton>();
        var colour = new Color(0.2f, 0.4f, 0.6f, 1f);

        UIUtils.SetColor(target, colour);

        // One call has to reach the button and the tween too, as they hold colours of their own
        // apart from the widget's.
        Assert.All(new[] { widget.color, button.defaultColor, button.hover, tween.from, tween.to },
            c => Assert.Equal(colour, c));
    }

    [Fact]
    public void AStrokeColourValueStoresTheTextItsColourTextFormWould()
    {
        QRWLabel byValue = NewLabel(), byText = NewLabel();
        var colour = new Color(0.1f, 0.2f, 0.3f, 1f);

        UIUtils.SetStrokeColor(byValue, colour);
        UIUtils.SetStrokeColor(byText, QRWUtils.ColorToString(colour));

        Assert.Equal(byText.StrokeOrShadowColor, byValue.StrokeOrShadowColor);
        // Without this the comparison above would also hold if neither form had stored anything.
        Assert.NotNull(byValue.StrokeOrShadowColor);
    }

    [Theory]
    [InlineData(3f, 0f, 0f)]
    [InlineData(3f, 4f, 0.75f)]
    public void ProgressIsTheRatioAndZeroForAZeroTarget(float value, float target, float expected)
    {
        var bar = (QRWProgressBar)QRWFactory.Create(Model<QRWProgressBarModel>("P"));
        // Starts at neither expected result, so the zero for a target of 0 is a value written and
        // not one left alone.
        bar.Value = 0.5f;

        UIUtils.SetProgress(bar, value, target);

        Assert.Equal(expected, bar.Value);
        Assert.Equal(expected, bar.ProgressBarWidget!.value);
    }

    [Fact]
    public void LabelsAndImagesTakeAMaterialAndOtherKindsAndUnknownPathsChangeNothing()
    {
        QRWLabel label = NewLabel();
        var image = (QRWImage)QRWFactory.Create(Model<QRWImageModel>("I"));
        var box = (QRWContainer)QRWFactory.Create(Model<QRWContainerModel>("C"));
        // The container gets a real label component, which shows that the choice goes by the kind
        // of element and not by the components on its object.
        UILabel boxText = box.UIGameObject!.AddComponent<UILabel>();
        var material = new Material("Glow");

        foreach (QRWElement element in (ReadOnlySpan<QRWElement>)[label, image, box])
        {
            UIUtils.SetMaterial(element, material);
        }
        // The unknown path comes after a successful set, so the label must still hold the earlier
        // material.
        UIUtils.SetMaterial(label, "Materials/Missing.mat");

        Assert.Same(material, label.UIGameObject!.GetComponent<UILabel>()!.material);
        Assert.Same(material, image.UIGameObject!.GetComponent<UITexture>()!.material);
        Assert.Null(boxText.material);
        // Unlike SetText, which ignores a null element, this one throws. The cast selects the
        // overload for elements.
        Assert.Throws<ArgumentNullException>(() => UIUtils.SetMaterial((QRWElement)null!, material));
    }

    [Theory]
    [InlineData(true, "Unlit/Transparent Greyscale")]
    [InlineData(false, "Unlit/Transparent Colored")]
    public void GreyscaleSwitchesTheImagesShaderAndKeepsItsPictureUntinted(bool enabled, string shader)
    {
        var image = (QRWImage)QRWFactory.Create(Model<QRWImageModel>("I"));
        // The red tint is set first because both switching on and switching off are expected to
        // return the picture to white.
        UIUtils.SetColor(image, "FF0000");

        UIUtils.SetGrayscale(image, enabled);

        UITexture texture = image.UIGameObject!.GetComponent<UITexture>()!;
        Assert.Equal(shader, texture.shader!.name);
        Assert.Equal(Color.white, texture.color);
    }

    [Fact]
    public void BringToFrontPinsTheWidgetDepthThroughRecalculation()
    {
        QRWContainer window = Open(Model<QRWContainerModel>("W", children: [Model<QRWLabelModel>("L")]));
        QRWElement label = window["L"]!;

        UIUtils.BringToFront(label);
        // Recalculating would normally assign a depth from the element's place in the tree; the
        // 3000 set by BringToFront has to survive it.
        label.RecalculateDepth();

        Assert.Equal(3000, label.Widget!.depth);
    }
}
