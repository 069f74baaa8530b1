/*
 * Builds price widgets through GameInterface.DisplayPriceOnElement and measures where the icon
 * stands against the drawn number. The constructor does the slow part in a fixed order: configure
 * the assets, load the layout files, then make and initialise the holder that Price fills. Gap
 * turns a widget into one distance, which the tests compare before and after the number changes.
 */
using Framework.AssetManagement;
using Framework.UI;
using QuorData;
using QuorWin;
using Vexel;
using Zarn.Tests.content_build;
using Zarn.Tests.ui.toolkit.windows;
using Zarn.UI;

namespace Zarn.Tests.ui.screens.menu;

/// <summary>The price widgets the price display builds from the shipped layouts, measured with the shipped font.</summary>
public sealed class PriceWidgetTests : WindowTestBase, IClassFixture<ShippedContent>
{
    /// <summary>
    /// A new folder name for each test instance, so that runs side by side do not share stored
    /// data; Dispose deletes it.
    /// </summary>
    private readonly string _persistent = Path.Combine(Path.GetTempPath(), "zarn-prices-" + Guid.NewGuid().ToString("N"));
    private readonly QRWContainer _holder;

    public PriceWidgetTests(ShippedContent content)
    {
        Assert.True(content.Result.Succeeded, string.Join("\n", content.Result.Errors));
        AssetManager.Configure(content.OutputRoot, _persistent);
        WebRequestSettings.For(Host.Engine).RunInline = true;
        AssetManager.Instantiate(AssetManager.CreateDefaultProcessors());
        QRWLabel.DefaultFontPath = Zarn.App.Main.LabelFont;
        bool loaded = false;
        UIManager.LoadQRWs([.. Zarn.App.Main.LayoutFiles], () => loaded = true);
        // Loading ends through the callback, which needs frames to pass. The limit of 100 turns a
        // stuck load into a failure instead of an endless loop.
        for (int frame = 0; frame < 100 && !loaded; frame++) Frame();
        Assert.True(loaded, "the layout files did not load within 100 frames");
        _holder = (QRWContainer)UIManager.AddEmptyScreen("Prices", 2).AddChild(
            new Framework.QuorWin.QRWContainerModel { Id = "Card", Width = 240f, Height = 80f })!;
        // As a card of a shown screen: what is made inside it initialises at once.
        _holder.OnInit(true);
    }

    public override void Dispose()
    {
        base.Dispose();
        if (Directory.Exists(_persistent)) Directory.Delete(_persistent, recursive: true);
    }

    private QRWElement Price(int value, CurrencyType currency = CurrencyType.COINS) =>
        GameInterface.Instance.DisplayPriceOnElement(new CostData { value = value, currency = currency }, _holder)!;

    // The icon's left edge against the right end of the number's glyphs, both from the label's centre.
    private static float Gap(QRWElement widget)
    {
        var label = (QRWLabel)widget.FindChild("Label", true)!;
        QRWElement icon = widget.FindChild("Icon", true)!;
        // An icon centred 50 to the right of the label, 40 wide at scale 0.5, has its left edge at
        // 40. With text 60 wide the number ends at 30, so the gap is 10.
        float iconLeft = icon.UIGameObject!.transform.localPosition.x - label.UIGameObject!.transform.localPosition.x
            - icon.Width * icon.UIGameObject.transform.localScale.x / 2f;
        return iconLeft - label.textWidth / 2f;
    }

    [Theory]
    [InlineData(5, 1_234)]
    [InlineData(1_234, 1_000_000)]
    [InlineData(1_000_000, 5)]
    public void TheCoinIconStandsJustRightOfTheNumberAndFollowsItWhenItChanges(int first, int then)
    {
        QRWElement widget = Price(first);
        Frame();
        float gap = Gap(widget);
        Assert.True(gap > 0f, $"the icon overlaps the number by {-gap}");

        // Only the text changes here; the icon has to move by itself in the next frame. The cases
        // cover both longer and shorter numbers.
        UIUtils.SetText(widget.FindChild("Label", true),
            (object)then.ToString("###,###,##0", System.Globalization.CultureInfo.InvariantCulture));
        Frame();

        // The gap may differ by up to one unit.
        Assert.Equal(gap, Gap(widget), 1f);
    }

    [Fact]
    public void TheCoinPriceBuiltIsTheMenuServicesOneWhoseIconFollowsItsNumber()
    {
        QRWElement widget = Price(10);

        Assert.NotNull(widget.FindChild("Icon", true)!.UIGameObject!.GetComponent<AnchorIconRight>());
    }

    [Fact]
    public void APriceOfNothingHidesItsWidget()
    {
        Assert.False(Price(0).Visible);
        Assert.True(Price(3).Visible);
    }

    [Fact]
    public void ADiamondPricesNumberKeepsAFaintOutline()
    {
        var label = (QRWLabel)Price(40, CurrencyType.DIAMOND).FindChild("Label", true)!;

        Assert.Equal(0.3f, label.StrokeOrShadowOpacity);
        // Overwrites the faint value first, so that the last check shows OnActivated setting it
        // again and not merely leaving it.
        label.StrokeOrShadowOpacity = 1f;
        label.CallFunction("OnActivated", [null]);
        Assert.Equal(0.3f, label.StrokeOrShadowOpacity);
    }
}
