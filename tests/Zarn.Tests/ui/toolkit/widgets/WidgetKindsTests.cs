/*
 * Builds widgets from their models through QRWFactory and checks how model values reach the
 * underlying components, and when. Some take effect on assignment, such as a bar's value or an
 * image's size, while others wait for the next Update, such as a bar's colour. Most tests use a
 * lone element; the sort behaviour's test opens a window and runs frames, because it reads the
 * draw call of a layer inside that window.
 */
using Framework.QuorWin;
using QuorWin;
using Vexel;
using Vexel.UI;
using Zarn.Tests.ui.toolkit.elements;

namespace Zarn.Tests.ui.toolkit.widgets;

/// <summary>Toggles, images, bars and the sort behaviour, built from models on the built-in templates.</summary>
public sealed class WidgetKindsTests : ElementTestBase
{
    /// <summary>
    /// The cast makes a test fail at once if the factory returns another kind than the one asked
    /// for.
    /// </summary>
    private static T Make<T>(QRWElementModel model) where T : QRWElement => (T)QRWFactory.Create(model);

    /// <summary>
    /// Four bytes per pixel; the tests depend on the picture's size and identity, not on its
    /// colours.
    /// </summary>
    private static Texture2D Picture(int width, int height) =>
        Texture2D.FromPixels(width, height, new byte[width * height * 4], "picture");

    public static TheoryData<QRWElementModel, Type> Kinds() => new()
    {
        { new QRWContainerModel(), typeof(QRWContainer) }, { new QRWLabelModel(), typeof(QRWLabel) },
        { new QRWButtonModel(), typeof(QRWButton) }, { new QRWEditTextModel(), typeof(QRWEditText) },
        { new QRWImageModel(), typeof(QRWImage) }, { new QRWSpriteModel(), typeof(QRWSprite) },
        { new QRWToggleModel(), typeof(QRWToggle) }, { new QRWProgressBarModel(), typeof(QRWProgressBar) },
        { new QRWScrollBarModel(), typeof(QRWScrollBar) }, { new QRWPrefabModel(), typeof(QRWPrefab) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void TheFactoryMakesEachModelsOwnKindOnItsTemplate(QRWElementModel model, Type kind)
    {
        QRWElement element = QRWFactory.Create(model);

        // Compares the exact type, so an element of a derived kind would not pass.
        Assert.Equal(kind, element.GetType());
        Assert.NotNull(element.Widget);
    }

    [Fact]
    public void AToggleDrivesItsComponentAndSizesItsCheckMarkInWholeUnits()
    {
        var model = Model<QRWToggleModel>("T", width: 40.7f, height: 30.2f);
        model.Active = true;
        var toggle = Make<QRWToggle>(model);

        toggle.Update();
        Assert.True(toggle.ToggleComponent!.value);
        // The check mark's sides drop their fraction: 40.7 gives 40, where rounding would give 41.
        Assert.Equal((40, 30, 1f), (toggle.ToggleComponent.activeSprite!.width,
            toggle.ToggleComponent.activeSprite.height, toggle.ToggleComponent.activeSprite.alpha));

        // Toggle changes the element, its component and the check mark's alpha together, with no
        // Update in between.
        toggle.Toggle();
        Assert.Equal((false, false, 0f), (toggle.Active, toggle.ToggleComponent.value,
            toggle.ToggleComponent.activeSprite.alpha));
    }

    [Theory]
    [InlineData(0f, 100f, false, 400f, 100f)]
    [InlineData(100f, 0f, false, 100f, 25f)]
    [InlineData(0f, 0f, false, 0f, 0f)]
    [InlineData(30f, 30f, true, 200f, 50f)]
    public void AnImageKeepsThePicturesAspectOnAZeroSideOrTakesItsPixels(float width, float height, bool pixels,
        float expectedWidth, float expectedHeight)
    {
        var model = Model<QRWImageModel>("I", width: width, height: height);
        model.PixelPefect = pixels;
        var image = Make<QRWImage>(model);

        // Assigning the texture is what sizes the element. The picture is 200 by 50, a ratio of 4:
        // height 100 gives width 400, and width 100 gives height 25. With both sides zero there is
        // nothing to scale from and the size stays zero, while the pixel-perfect case replaces 30
        // by 30 with 200 by 50.
        image.Texture = Picture(200, 50);

        Assert.Equal((expectedWidth, expectedHeight), (image.Width, image.Height));
        Assert.Same(image.Texture, image.TextureWidget!.mainTexture);
    }

    [Fact]
    public void OnlyTheLastExternalLoadsPictureIsShownAndOnlyWebAddressesAreFetched()
    {
        var image = Make<QRWImage>(Model<QRWImageModel>("I"));
        Texture2D first = Picture(4, 4), second = Picture(8, 8);

        // Neither address is fetched, but each call still records its address as the latest
        // request. ChangeTexture then ignores a picture that arrives for the earlier address and
        // accepts the one for the last.
        image.LoadFromExternalSource("file:///etc/passwd");
        image.LoadFromExternalSource("ftp://host/b.png");
        image.ChangeTexture(first, "file:///etc/passwd");
        Assert.Null(image.Texture);
        image.ChangeTexture(second, "ftp://host/b.png");
        Assert.Same(second, image.Texture);

        // Changing Uri does not clear the picture already shown.
        image.Uri = "UI/Other.png";
        Assert.Equal(("UI/Other.png", second), (image.Uri, image.Texture));
        Assert.Contains(Host.Console.Lines, l => l.Message.Contains("only http(s) addresses are fetched"));
    }

    [Fact]
    public void AProgressBarTakesItsValueAtOnceAndItsColourAtTheNextUpdate()
    {
        var model = Model<QRWProgressBarModel>("P", width: 200f, height: 20f);
        (model.Value, model.Opacity) = (0.25f, 0.5f);
        var bar = Make<QRWProgressBar>(model);
        Assert.Equal(0.25f, bar.ProgressBarWidget!.value);

        bar.ProgressColor = Color.blue;
        bar.Update();
        Assert.Equal(Color.blue, bar.ProgressColor);

        // The colour string waits for Update while the value moves at once, so right after these
        // two lines the bar is at 0.5 and still blue.
        bar.ProgressionColor = "FF0000";
        bar.Value = 0.5f;
        Assert.Equal((0.5f, Color.blue), (bar.ProgressBarWidget.value, bar.ProgressColor));
        bar.Update();
        // The string carries no alpha; the 0.5 comes from the model's Opacity.
        Assert.Equal(new Color(1f, 0f, 0f, 0.5f), bar.ProgressColor);
    }

    [Fact]
    public void AScrollBarTakesItsDirectionAndKeepsItsIndicatorColourWhenNoneIsGiven()
    {
        var model = Model<QRWScrollBarModel>("S");
        model.Direction = QRWScrollBarDirection.BottomToTop;
        var bar = Make<QRWScrollBar>(model);
        var indicator = bar.UIGameObject!.transform.Find("Foreground")!.GetComponent<UIWidget>()!;
        // The model names no colour, so the indicator is painted green by hand; an Update that
        // wrote a default would overwrite it.
        indicator.color = Color.green;

        bar.Update();

        Assert.Equal((UIFillDirection.BottomToTop, Color.green), (bar.ScrollBarWidget!.fillDirection, indicator.color));
    }

    [Fact]
    public void TheSortBehaviourFindsTheContainersLayerOnceAndSitsJustAboveItsBatch()
    {
        // The child's id is the layer name the behaviour searches for in its Target.
        QRWContainer window = Open(Model<QRWContainerModel>("W", children:
            [Model<QRWSpriteModel>(QRWSortBehavior.Proto3DLayer)]));
        var sort = new GameObject("Model").AddComponent<QRWSortBehavior>();
        (sort.Target, sort.Type) = (window, QRWSortBehavior.RenderType.FRONT);

        Frame(2);

        Assert.Same(window[QRWSortBehavior.Proto3DLayer], sort.LayerElement);
        // FRONT places the model one step above the render queue of the layer's draw call. That
        // draw call is read here, so frames must have run first.
        Assert.Equal(sort.LayerWidget!.drawCall!.renderQueue + 1, sort.RenderQueue);
    }
}
