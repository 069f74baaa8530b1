using Framework.QuorWin;
using QuorWin;

namespace Zarn.Tests.ui.toolkit.elements;

/// <summary>References build a registered window's content in their place.</summary>
public sealed class ReferenceTests : ElementTestBase
{
    public ReferenceTests()
    {
        var content = Model<QRWImageModel>("Content", width: 80f, height: 30f);
        (content.Color, content.Anchor, content.LeftMargin) = ("00FF00", "Left", 7f);
        QRWWindowManager.Instantiate().RegisterWindow([Model<QRWContainerModel>("Card", children: [content])], "f");
    }

    [Theory]
    [InlineData(false, "", 80f, "00FF00")]
    [InlineData(true, "FF0000", 150f, "FF0000")]
    public void AReferenceTakesItsPlaceAndOptionallyItsSizeAndColour(bool allowResize, string colour, float width,
        string expectedColour)
    {
        var reference = new QRWReferenceModel
        {
            Id = "Slot", WindowId = "Card", X = 12f, Width = 150f, AllowResize = allowResize, Color = colour,
            Enabled = false,
        };

        QRWElement element = QRWFactory.Create(reference);

        Assert.IsType<QRWImage>(element);
        Assert.Equal(("Slot", 12f, width, expectedColour), (element.Id, element.X, element.Width, element.Color));
        Assert.Equal(AnchorBitfield.None, element.Anchor);
        Assert.False(element.Enabled);
        Assert.False(element.UserInteractionEnabled);
    }

    [Fact]
    public void ResolvingByIdBuildsAFreshTreeEachTimeAndUnknownIdsFailByName()
    {
        QRWElement first = QRWFactory.Resolve("Card", null, false, true);
        QRWElement second = QRWFactory.Resolve("Card");

        Assert.NotSame(first.UIGameObject, second.UIGameObject);
        Assert.Equal(("Card", AnchorBitfield.Left, 7f), (first.Id, first.Anchor, first.LeftMargin));
        Assert.Equal(AnchorBitfield.None, second.Anchor);
        Assert.False(QRWFactory.Exists("Nope"));
        Exception error = Assert.ThrowsAny<Exception>(() => QRWFactory.Resolve("Nope"));
        Assert.StartsWith("Factory could not resolve:\n\tWindow: 'Nope'\n\tParent \n", error.Message);
    }
}
